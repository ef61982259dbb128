namespace Tandor.Game.Figures;

/// <summary>The picture of one root of a plague brick.</summary>
public sealed class BrickPlagueRoot : Component
{
    public Vector2 Position { get; private set; }

    /// <summary>Takes the root's cell. A root does not show over another plague brick.</summary>
    public void SetPosition(Vector2 cell)
    {
        Position = cell;
        if (FigureGrid.Current.StandingOn(cell).Any(figure => figure is BrickPlague))
            Owner.SetActive(false);
    }

    public void Grow(bool setIdle) => Owner.Require<Animator>().SetTrigger(setIdle ? "Idle" : "Grow");

    public void Destroy()
    {
        if (FigureGrid.Current.StandingOn(Position).Any())
            Owner.SetActive(false);
        else
            Owner.Require<Animator>().SetTrigger("Destroy");
    }
}
