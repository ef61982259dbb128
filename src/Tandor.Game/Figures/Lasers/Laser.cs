namespace Tandor.Game.Figures;

/// <summary>
/// One end of a beam, on the side of a brick. Variants 0 and 1 shoot up and right, 2 and 3 receive from below and from the
/// left; 4 to 7 start switched off. The emitter holds the beam's cells.
/// </summary>
public sealed partial class Laser : Figure
{
    public SoundChannel turnOff;
    public SoundChannel turnOn;

    /// <summary>The emitter's picture. Both pictures are drawn facing up; the object is turned.</summary>
    public required SceneObject TopRight;

    /// <summary>The receiver's picture.</summary>
    public required SceneObject BottomLeft;

    private SceneObject? laserRay;
    private SceneObject? fadingRay;
    private int laserHiddenType;

    public override FigureTypes Type => FigureTypes.Laser;

    public IReadOnlyList<Vector2> DamageCoords { get; private set; } = [];

    public bool IsTurnedOff { get; private set; }

    /// <summary>As it was drawn. A live emitter switches its receiver on whatever this says.</summary>
    public bool StartsOff => laserHiddenType > 3;

    public Laser? PairLaser { get; private set; }

    private bool IsEmitter => FigureType is 0 or 1;

    private Direction Facing => Directions.OfSide(FigureType);

    private bool LooksOff => Animator.IsIn("LaserTurnedOff");

    public override void Initialize(int variant)
    {
        laserHiddenType = variant;
        int side = Directions.OfVariant(variant).Side;
        ShowOnly(side < 0 ? -1 : side / 2, TopRight, BottomLeft);
        Owner.Rotation = side < 0 ? 0 : -90 * side;

        IsTurnedOff |= variant > 3;
        FigureType = variant > 3 ? variant - 4 : variant;
        if (IsEmitter)
            MakeRay();
        if (Game != null)
            StartRoutine(StartLaserState(withowtAnimation: true));
    }

    public bool IsDamageCoords(Vector2 cell) => DamageCoords.Contains(cell);

    /// <summary>An emitter can so become a receiver, and the other way round.</summary>
    public override void Rotate(bool toLeft)
    {
        SoundManager.PlaySound("laser-turn-off", turnOff);
        ShowOff();
        fadingRay?.Destroy();
        (fadingRay, laserRay) = (laserRay, null);
        DropDamageCells();

        if (PairLaser is { } partner)
        {
            partner.ShowOff();
            partner.DamageCoords = [];
            partner.PairLaser = PairLaser = null;
        }

        Initialize(TurnedVariant(toLeft));
    }

    /// <summary>The beam's cells stay where they were until it is next switched on or refreshed.</summary>
    public override void ReIndexes()
    {
        base.ReIndexes();
        Coords = [.. Coords.Union(DamageCoords)];
    }

    protected override void BeforeMove(Direction direction)
    {
        if (Facing == Direction.Stopped || direction.IsVertical != Facing.IsVertical)
            UpdateLaserLights();
    }

    protected override void TurnOn(PlumoFigureAction action) => TurnOnOff();

    /// <summary>The beam stretches with its two ends while actions move them.</summary>
    protected override void OnLate() => StretchRay();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        laserRay?.Destroy();
        fadingRay?.Destroy();
    }

    private void MakeRay()
    {
        laserRay?.Destroy();
        laserRay = LaserRayTemplate.Create(Owner.Parent);
        laserRay.Position = new(Owner.Position.XY, FigureDepths.Beam);
        laserRay.Rotation = Owner.Rotation;
    }

    /// <summary>The number of cells between this emitter's side and its partner's.</summary>
    private float GapTo(Laser partner, Vector2 from) => Vector2.Dot(partner.Owner.Position.XY - from, Facing.Step) - 1;

    private void StretchRay()
    {
        if (laserRay == null || !PairLaser.Exists())
            return;

        var origin = Owner.Position.XY;
        float length = Math.Max(0, GapTo(PairLaser, origin));
        laserRay.LocalScale = new(1, length);
        laserRay.Position = new(origin + Facing.Step * (length / 2 + 0.5f), FigureDepths.Beam);
    }
}
