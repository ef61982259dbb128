namespace Tandor.Game.Figures;

/// <summary>A piece of a level, whether it is on the board or only recorded.</summary>
public interface IFigure
{
    int GridX { get; set; }

    int GridY { get; set; }

    /// <summary>The cells that the figure occupies or threatens.</summary>
    IReadOnlyList<Vector2> Coords { get; }

    FigureTypes Type { get; }

    /// <summary>The variant: a direction, a colour or a start state, as the kind reads it.</summary>
    int FigureType { get; set; }

    /// <summary>What a switch or an action button sets off.</summary>
    ICollection<PlumoFigureAction> FigureActions { get; set; }

    bool Hit(Direction direction, Vector2 coords);
}
