namespace Tandor.Game.Results;

/// <summary>
/// A share code as the player reads and types it. Both faces of the game draw a small l and a capital I as nearly the same
/// bar, so the small l is drawn in its script form; the zero is already slashed. The code itself is what is copied and sent.
/// </summary>
public static class ShareCodeFace
{
    public static string Shown(string code) => code.Replace('l', '\u2113');
}
