namespace Tandor.Game.Figures;

/// <summary>A figure that lies along a row (variant 0) or a column (variant 1), with an end to each side of its centre.</summary>
public abstract class Bar : Figure
{
    protected const int Horizontal = 0;
    protected const int Vertical = 1;

    /// <summary>The lower or left end, the centre and the other end. An unknown variant has no ends.</summary>
    protected Vector2[] FullLength => FigureType switch
    {
        Horizontal => [Cell - Vector2.UnitX, Cell, Cell + Vector2.UnitX],
        Vertical => [Cell - Vector2.UnitY, Cell, Cell + Vector2.UnitY],
        _ => [Cell],
    };

    protected abstract Vector2[] CellsNow { get; }

    /// <summary>Whether the cell is the open middle of three, which lets the hero and the beams through.</summary>
    public bool IsCenter(Vector2 coords) => Coords.Count >= 3 && Coords[1] == coords;

    public override void ReIndexes()
    {
        base.ReIndexes();
        Coords = CellsNow;
    }

    public override void Rotate(bool toLeft) => Redraw(TurnedVariant(toLeft, Horizontal, Vertical));

    protected override void OnStart()
    {
        InitFigure();
        Coords = CellsNow;
    }

    protected bool IsCrossedBy(Direction direction) =>
        direction != Direction.Stopped && FigureType == (direction.IsVertical ? Horizontal : Vertical);
}
