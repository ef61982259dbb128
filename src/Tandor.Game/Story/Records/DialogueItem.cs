namespace Tandor.Game.Story;

/// <summary>One speaker's turn.</summary>
public sealed class DialogueItem
{
    /// <summary>The turn's number in its dialogue, from 1.</summary>
    public int DialogueItemId { get; set; }

    /// <summary>The speaker. The С of the name is Cyrillic, as in the character table.</summary>
    public int DialogueСharacterId { get; set; }

    public List<DialogueInner> Inners { get; set; } = [];

    public bool IsRight { get; set; }
}
