namespace Tandor.Game.Figures;

/// <summary>Spikes on one side of a brick, which threaten the next cell. Variants 0 to 3 point up, right, down, left.</summary>
public abstract class WallSpike : Figure
{
    /// <summary>Both pictures are drawn pointing up; the object is turned.</summary>
    public required SceneObject TopRight;
    public required SceneObject BottomLeft;

    /// <summary>Out.</summary>
    public bool IsActivated { get; protected set; }

    public Vector2? DamageCoord { get; private set; }

    protected virtual Direction Pointing => Directions.OfVariant(FigureType);

    public override void Initialize(int variant) => Initialize(variant, isNotActivated: false);

    public virtual void Initialize(int spikeType, bool isNotActivated)
    {
        int side = Directions.OfVariant(spikeType).Side;
        ShowOnly(side < 0 ? -1 : side / 2, TopRight, BottomLeft);
        Owner.Rotation = side < 0 ? 0 : -90 * side;
        FigureType = spikeType;
    }

    /// <summary>Whether the spikes kill a hero on that cell.</summary>
    public override bool Hit(Direction direction, Vector2 coords) => IsActivated && coords == DamageCoord;

    public override void Rotate(bool toLeft) => Initialize(TurnedVariantInSet(toLeft), !IsActivated);

    public override void ReIndexes()
    {
        base.ReIndexes();
        AddDamageCell();
    }

    protected override void OnStart()
    {
        InitFigure();
        AddDamageCell();
    }

    private void AddDamageCell()
    {
        DamageCoord = Pointing == Direction.Stopped ? null : Cell + Pointing.Step;
        if (DamageCoord is { } cell)
            Coords = [.. Coords, cell];
    }
}
