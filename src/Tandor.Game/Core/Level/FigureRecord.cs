namespace Tandor.Game.Core;

/// <summary>A figure of a level that is not on the board: all that is needed to place it.</summary>
public sealed class FigureRecord : IFigure
{
    public required FigureTypes Type { get; init; }

    public int GridX { get; set; }

    public int GridY { get; set; }

    public int FigureType { get; set; }

    public ICollection<PlumoFigureAction> FigureActions { get; set; } = [];

    public IReadOnlyList<Vector2> Coords => [];

    public bool Hit(Direction direction, Vector2 coords) => false;
}
