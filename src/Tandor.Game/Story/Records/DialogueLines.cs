namespace Tandor.Game.Story;

/// <summary>What the text of a line stands for: a picture, a piece of music or plain words.</summary>
public static class DialogueLines
{
    /// <summary>As the first line of a meanwhile card, makes the screen glitch in place of any words.</summary>
    public const string Distortion = "%dstshn%";

    /// <summary>
    /// The longest line that the editor takes, some fifteen rows of a panel. A level from elsewhere is held to it too, since
    /// laying out a line of millions of letters stops the game for seconds.
    /// </summary>
    public const int LongestLine = 1000;

    private const int DefaultImageWidth = 200;
    private const int DefaultImageHeight = 100;

    public static string In(this DialogueInner line, Language language) =>
        (language == Language.Russian ? line.TextRus : line.Text) ?? "";

    /// <summary>The line cut to <see cref="LongestLine"/>, never in the middle of a letter made of two characters.</summary>
    public static string? Bounded(string? text) => ShownText.Cut(text, LongestLine);

    public static bool IsImage(string text) => text.StartsWith("img:", StringComparison.Ordinal);

    public static bool IsMusicTag(string text) => text.StartsWith("_msc:", StringComparison.Ordinal);

    /// <summary>Reads a line of the form "img:path|width*height".</summary>
    public static (string Path, Vector2 Size) ReadImage(string text)
    {
        string[] parts = text.Split(':')[^1].Split('|');
        string[] sizes = parts[^1].Split('*');
        int? width = sizes.Length > 1 ? NumberText.TryReadInt(sizes[0]) : null;
        int? height = NumberText.TryReadInt(sizes[^1]);
        return (parts.Length > 1 ? parts[0] : "", new(width ?? DefaultImageWidth, height ?? DefaultImageHeight));
    }
}
