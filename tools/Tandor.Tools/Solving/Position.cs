using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>A state of the board with the hero at rest, and what each move makes of it.</summary>
/// <param name="path">Moves that lead here from the start.</param>
public sealed class Position(string path, bool isTicking)
{
    public const string Moves = "URDLW";

    public string Path => path;

    /// <summary>A bomb is armed.</summary>
    public bool IsTicking => isTicking;

    /// <summary>By <see cref="Moves"/>; null for a move that does nothing or has not been tried.</summary>
    public Move?[] Exits { get; } = new Move?[Moves.Length];

    /// <summary>The fewest steps from here to a win, if the search has seen one.</summary>
    public int? StepsToWin { get; set; }

    /// <param name="To">Null when the attempt has ended, or the hero slides for ever.</param>
    /// <param name="Points">What the figures gave; the trail's share depends on the way here.</param>
    /// <param name="Cells">The cells entered.</param>
    public sealed record Move(char Letter, Outcome Outcome, Position? To, int Points, (int X, int Y)[] Cells)
    {
        public int Steps => Letter == HeadlessGame.AwaitBombs ? 0 : 1;

        public int? StepsToWin => Outcome == Outcome.Won ? Steps : Steps + To?.StepsToWin;
    }
}
