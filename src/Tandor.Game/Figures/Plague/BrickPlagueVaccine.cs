/*
 * Lights up when a plague's root reaches its cell, and when knocked in that state burns each
 * plague that reaches it, once only. Contact is noticed from both sides, as either figure may
 * start first: a starting plague calls Detect, and OnStart looks for plagues already there. Hit
 * asks the grid afresh and does not rely on the lit picture. The burning then spreads from brick
 * to brick through BrickPlague.DestroyMe.
 */
namespace Tandor.Game.Figures;

/// <summary>A wall that, knocked while a plague's root reaches it, destroys that plague.</summary>
public sealed class BrickPlagueVaccine : Figure
{
    public SoundChannel explosionSCh;
    public SoundChannel activateSCh = SoundChannel.Second;

    public override FigureTypes Type => FigureTypes.BrickPlagueVaccine;

    public bool IsUsed { get; private set; }

    /// <summary>Whether the vaccine was used.</summary>
    public override bool Hit(Direction direction, Vector2 coords)
    {
        // Plagues list their root cells in Coords, so a brick next door is found here by its root.
        // With none found the vaccine is not spent and can be knocked again later.
        var plagues = FigureGrid.Current.Holding(Cell).OfType<BrickPlague>().ToList();
        if (IsUsed || plagues.Count == 0)
            return false;

        for (int angle = 270; angle >= 0; angle -= 90)
            LensVaccineTemplate.Create(Owner).Turned(angle);

        IsUsed = true;
        SoundManager.PlaySound("plague-vaccine-explosion", explosionSCh);
        Animator.SetTrigger("Used");
        Game?.AddScore(20);
        // Passing this cell turns each plague's fire to the side that faces the vaccine.
        foreach (var plague in plagues)
            StartRoutine(plague.DestroyMe(Cell));
        return true;
    }

    public void Detect()
    {
        if (IsUsed)
            return;

        SoundManager.PlaySound("plague-vaccine-activate", activateSCh);
        Animator.SetTrigger("Activate");
    }

    /// <summary>
    /// A used vaccine ignores this, so it keeps its spent look.
    /// </summary>
    public void UnPlug()
    {
        if (!IsUsed)
            Animator.SetTrigger("Idle");
    }

    public void CheckIfVaccinesAround()
    {
        // Distance 1 covers the directly adjacent cells. An empty list also passes, since
        // TrueForAll is true when there is nothing to test.
        if (FigureGrid.Current.Around<BrickPlague>(Cell, 1).TrueForAll(plague => plague.IsDeleted))
            UnPlug();
    }

    /// <summary>A plague that started before this vaccine could not light it.</summary>
    protected override void OnStart()
    {
        InitFigure();
        if (FigureGrid.Current.Holding(Cell).Any(figure => figure is BrickPlague))
            Animator.SetTrigger("Activate");
    }
}
