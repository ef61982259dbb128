namespace Tandor.Game.Story;

/// <summary>A hint marker. One that is on no object serves as a plain record of kind, variant and cell.</summary>
public abstract class BaseHint : Component
{
    public int GridX { get; set; }

    public int GridY { get; set; }

    /// <summary>An arrow's direction or a number's index.</summary>
    public int FigureType { get; set; }

    /// <summary>The marker's <see cref="HintTypes"/> value.</summary>
    public abstract int Type { get; }

    // PENDING: the markers' behaviour on the board.
}
