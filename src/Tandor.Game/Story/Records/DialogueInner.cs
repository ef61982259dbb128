namespace Tandor.Game.Story;

/// <summary>One line of a turn, in both languages.</summary>
public sealed class DialogueInner
{
    /// <summary>The line's number in its turn, from 1.</summary>
    public int DialogueInnerId { get; set; }

    public string? Text { get; set; }

    public string? TextRus { get; set; }
}
