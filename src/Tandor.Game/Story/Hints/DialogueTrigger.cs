namespace Tandor.Game.Story;

/// <summary>The editor's marker of the cell where a dialogue opens.</summary>
public sealed class DialogueTrigger : Component
{
    /// <summary>Indexed by dialogue type.</summary>
    public required Sprite[] sprites;
    public required SpriteRenderer image;

    public int GridX { get; set; }

    public int GridY { get; set; }

    /// <summary>The <see cref="Dialogue.Type"/> that opens here.</summary>
    public int FigureType { get; set; }

    /// <summary>Also takes the cell from where the marker stands, so it is placed first.</summary>
    public void SetType(int type)
    {
        FigureType = type;
        if (sprites.ElementAtOrDefault(type) is not { } sprite)
            return;

        (GridX, GridY) = ((int)Owner.Position.X, (int)Owner.Position.Y);
        image.Sprite = sprite;
    }

    public void Delete() => Owner.Destroy();
}
