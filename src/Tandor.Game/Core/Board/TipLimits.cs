namespace Tandor.Game.Core;

/// <summary>
/// How much of a hint or a solution the game lays on a board. A stranger's level may carry far more, and every marker or
/// path piece is an object of its own: a million of them held the window for half a minute.
/// </summary>
public static class TipLimits
{
    /// <summary>The game records no longer solution, and the server stores no longer hint or solution with a level.</summary>
    public const int LongestText = GameManager.MostPassageLength;

    /// <summary>
    /// Of the markers of a hint and the pieces of a solution. The editor's largest field is 30 cells a side, so this is more
    /// than eleven markers on each of its cells, and more than 300 moves that each cross it whole.
    /// </summary>
    public const int MostPieces = 10_000;

    /// <summary>Whether the hint has markers and no more than the game lays, judged before anything is bought or drawn.</summary>
    public static bool IsHintLaid(string? hint) =>
        hint is { Length: <= LongestText } && ModelHelpers.HintsParser(hint).Count is > 0 and <= MostPieces;

    /// <summary>Whether the hint can be laid, and every marker of it lies on a board of this size, as a solution's steps must.</summary>
    public static bool IsHintLaid(string? hint, int cols, int rows) =>
        IsHintLaid(hint) && ModelHelpers.HintsParser(hint).TrueForAll(marker => IsOnBoard(marker.GridX, marker.GridY, cols, rows));

    public static bool IsOnBoard(float x, float y, int cols, int rows) => x >= 0 && x <= cols && y >= 0 && y <= rows;
}
