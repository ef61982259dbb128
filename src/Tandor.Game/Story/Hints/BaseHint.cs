namespace Tandor.Game.Story;

/// <summary>A hint marker. One that is on no object serves as a plain record of kind, variant and cell.</summary>
public abstract class BaseHint : Component
{
    public int GridX { get; set; }

    public int GridY { get; set; }

    /// <summary>An arrow's direction or a number's value.</summary>
    public virtual int FigureType { get; set; }

    /// <summary>The marker's <see cref="HintTypes"/> value. Every kind answers with its own, whatever was set.</summary>
    public virtual int Type { get; set; }

    /// <summary>Takes the cell from where the marker stands.</summary>
    public virtual void InitHint() => (GridX, GridY) = ((int)Owner.Position.X, (int)Owner.Position.Y);

    public void Delete() => Owner.Destroy();

    protected override void OnStart() => InitHint();
}
