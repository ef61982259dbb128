namespace Tandor.Game.Story;

/// <summary>An exchange between characters. A level has at most one of each <see cref="Type"/>.</summary>
public sealed class Dialogue
{
    public const int LevelStart = 0;
    public const int FirstCell = 1;
    public const int LastCell = 4;
    public const int Win = 5;
    public const int NextLevel = 6;

    public List<DialogueItem> Items { get; set; } = [];

    /// <summary>When the dialogue opens: one of the constants of this class, or a number between the two cell types.</summary>
    public int Type { get; set; }

    public int GridX { get; set; }

    public int GridY { get; set; }
}
