namespace Tandor.Game.Figures;

/// <summary>A wall with a root on each side. A new brick grows on a root that the hero crosses.</summary>
public sealed partial class BrickPlague : Figure
{
    public float shakeAmount = 0.5f;
    public float shakeDuration = 0.2f;
    public SoundChannel brickPlagueSCh = SoundChannel.Fifth;
    public SoundChannel explosionSCh = SoundChannel.Third;

    /// <summary>Drawn pointing right, and turned to the side that the destruction comes from.</summary>
    public required SceneObject Fire;

    public override FigureTypes Type => FigureTypes.BrickPlague;

    /// <summary>The roots at the top, right, bottom and left.</summary>
    public List<BrickPlagueRoot> RootList { get; } = [];

    /// <summary>The roots' cells, in the same order.</summary>
    public List<Vector2> HitRoots { get; } = [];

    protected override bool RefusesActions => true;

    public void Initialize(bool setIdle) => StartRoutine(GrowRoots(setIdle));

    public IEnumerator<Wait> GrowRoots(bool setIdle)
    {
        yield return Wait.EndOfFrame;
        foreach (var root in RootList)
            root.Grow(setIdle);
    }

    /// <summary>Whether the cell stops the hero: the centre does, a root does not.</summary>
    public override bool Hit(Direction direction, Vector2 coords) => IsCenter(coords);

    public bool IsCenter(Vector2 coords) => !HitRoots.Contains(coords);

    /// <summary>Spreads to the root that the hero is leaving, where it can.</summary>
    /// <param name="currentDirection">The way he was travelling.</param>
    /// <param name="nextDirection">The way he goes on; stopped if he does not.</param>
    /// <param name="coords">His cell.</param>
    /// <param name="cells">How far he has come in this slide.</param>
    public void HitRoot(Direction currentDirection, Direction nextDirection, Vector2 coords, int cells)
    {
        if (!HitRoots.Contains(coords) || !CanSetPlaugue(currentDirection, nextDirection, coords, cells))
            return;

        var grown = BrickPlagueTemplate.Create(Owner.Parent);
        grown.Owner.Position = new(coords, FigureDepths.Plague);
        grown.Initialize(setIdle: false);
        SoundManager.PlaySound("brick-plague", brickPlagueSCh);
        grown.Animator.SetTrigger("Grow");
        ColorizeRoot(nextDirection);
    }

    public void ColorizeRoot(Direction direction)
    {
        if (direction != Direction.Stopped)
            Animator.SetTrigger("GrowSelf");
    }

    /// <summary>The hero must leave the root sideways, or straight away from the brick at the start of a slide.</summary>
    public bool CanSetPlaugue(Direction currentDirection, Direction nextDirection, Vector2 coords, int cells)
    {
        if (currentDirection == Direction.Stopped || nextDirection == Direction.Stopped)
            return false;
        if (!FigureGrid.Current.StandingOn(coords).All(CanOvergrow))
            return false;

        float outwards = Vector2.Dot(coords - Cell, currentDirection.Step);
        return outwards == 0 || (outwards > 0 && cells == 0);
    }

    public void CheckIfVaccineNearMe()
    {
        foreach (var vaccine in VaccinesOnRoots())
            vaccine.Detect();
    }

    protected override void OnStart()
    {
        InitFigure();
        foreach (var side in Directions.Clockwise)
        {
            var root = BrickPlagueRootTemplate.Create(Owner);
            root.SetPosition(Cell + side.Step);
            root.Owner.Turned(-90 * side.Side);
            HitRoots.Add(root.Position);
            RootList.Add(root);
        }

        Coords = [.. Coords, .. HitRoots];
        CheckIfVaccineNearMe();
    }

    private static bool CanOvergrow(Figure figure) => figure.IsDeleted || figure
        is BrickPlague or SpikeBrick or SpikeGrowBrick or SpikeSickBrick or FloorArrow or Crystal or GrowBrick
        or Brick { IsOuted: true };

    private IEnumerable<BrickPlagueVaccine> VaccinesOnRoots() =>
        HitRoots.SelectMany(FigureGrid.Current.StandingOn).OfType<BrickPlagueVaccine>();
}
