namespace Tandor.Game.Figures;

public sealed partial class BrickPlague
{
    /// <summary>Burns this brick, and a moment later every brick whose root reaches it. The hero is held meanwhile.</summary>
    /// <param name="rootCoord">The cell that the destruction comes from.</param>
    public IEnumerator<Wait> DestroyMe(Vector2 rootCoord)
    {
        if (IsDestroyActivated)
            yield break;

        IsDestroyActivated = true;
        Fire.Turned(90 - 90 * GetDirectionByCoord(rootCoord).Side);
        Game?.AddScore(10);
        Game?.PlagueBangingCount += 1;
        Animator.SetTrigger("Destroy");
        yield return Wait.Seconds(0.1f);

        foreach (var root in RootList)
            root.Destroy();

        var reaching = FigureGrid.Current.Holding(Cell).OfType<BrickPlague>();
        foreach (var neighbour in reaching.Where(plague => !plague.IsDestroyActivated))
            StartRoutine(neighbour.DestroyMe(Cell));
        foreach (var vaccine in VaccinesOnRoots())
            vaccine.CheckIfVaccinesAround();
    }

    /// <summary>The side whose root is that cell; right for any other cell.</summary>
    public Direction GetDirectionByCoord(Vector2 coord) =>
        HitRoots.IndexOf(coord) is >= 0 and var side ? Directions.OfSide(side) : Direction.Right;

    public void ExplosionSound()
    {
        SoundManager.PlaySound("explosion-plague", explosionSCh);
        ShakeCamera(shakeAmount, shakeDuration);
    }

    /// <summary>The end of the destroy clip. Until then the brick blocks, counts for the goal and holds the hero.</summary>
    public void DeleteFromAnimation()
    {
        Game?.PlagueBangingCount -= 1;
        IsDeleted = true;
    }
}
