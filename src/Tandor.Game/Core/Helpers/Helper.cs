namespace Tandor.Game.Core;

public static class Helper
{
    /// <summary>The text before the first <paramref name="stopAt"/>; empty when there is none.</summary>
    public static string GetUntilOrEmpty(string? text, string stopAt) =>
        text?.IndexOf(stopAt, StringComparison.Ordinal) is int index and > 0 ? text[..index] : "";

    /// <summary>The text after the last <paramref name="separator"/>; all of it when there is none.</summary>
    public static string GetLastPartOrEmpty(string text, char separator) => text[(text.LastIndexOf(separator) + 1)..];
}
