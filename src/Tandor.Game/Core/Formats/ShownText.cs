using System.Globalization;
using System.Text;

namespace Tandor.Game.Core;

/// <summary>
/// Text that a server sends for other players to read. Control characters would end it or break it over lines, and direction
/// marks and other invisible characters would make it read as something else or show as boxes.
/// </summary>
public static class ShownText
{
    /// <summary>A name without those characters and the blanks around it.</summary>
    public static string? Name(string? text) => Clean(text, keepsLines: false)?.Trim();

    /// <summary>The same, of no more than so many characters.</summary>
    public static string? Name(string? text, int longest) => Name(Cut(text, longest));

    /// <summary>A longer text, which keeps its line breaks.</summary>
    public static string? Lines(string? text) => Clean(text, keepsLines: true);

    /// <summary>The same, of no more than so many characters.</summary>
    public static string? Lines(string? text, int longest) => Lines(Cut(text, longest));

    /// <summary>The text cut to so many characters, never in the middle of a letter made of two of them.</summary>
    public static string? Cut(string? text, int longest) =>
        text is not { Length: var length } || length <= longest ? text
        : text[..(char.IsHighSurrogate(text[longest - 1]) ? longest - 1 : longest)];

    private static string? Clean(string? text, bool keepsLines)
    {
        if (string.IsNullOrEmpty(text))
            return text;

        var kept = new StringBuilder(text.Length);
        foreach (var letter in text.EnumerateRunes())
        {
            if ((keepsLines && letter.Value == '\n') || !IsHidden(letter))
                kept.Append(letter.ToString());
        }

        return kept.ToString();
    }

    // The fillers of the Korean script and the blank braille cell draw nothing, as the invisible characters do.
    private static bool IsHidden(Rune letter) => Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate
        || letter.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;
}
