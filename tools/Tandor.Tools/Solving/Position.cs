using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>A state of the board with the hero at rest, and what each move makes of it.</summary>
public sealed class Position(ulong board, Vector2 cell, bool isTicking, (Position From, char Letter)? lastChange)
{
    /// <summary>The presses, and last the wait after the final press that lets the armed bombs finish the level.</summary>
    public const string Moves = "URDLW";

    public const char AwaitBombs = 'W';

    /// <summary>The <see cref="BoardKey"/>.</summary>
    public ulong Board => board;

    public Vector2 Cell => cell;

    /// <summary>A move that leaves the board like this; null for the board as it is built.</summary>
    public (Position From, char Letter)? LastChange => lastChange;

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
        public int Steps => Letter == AwaitBombs ? 0 : 1;

        public int? StepsToWin => Outcome == Outcome.Won ? Steps : Steps + To?.StepsToWin;
    }
}
