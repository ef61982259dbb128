using System.Globalization;
using System.Text;

namespace Tandor.Server;

/// <summary>
/// A name that other players see: a nick name, which becomes the author of levels, or a level's name. Control characters would
/// break it over lines, and direction marks and other invisible characters would make it read as something else. Marks pile up
/// on their letter and spill over the lines around it, so a letter keeps only as many as a written language puts on one.
/// </summary>
internal static class PublicName
{
    /// <summary>Vietnamese puts two on a letter, and pointed Hebrew up to three or four.</summary>
    public const int MarksPerLetter = 4;

    /// <summary>
    /// The name without those characters, the marks beyond the bound and the blanks around it; refused when no letter or digit
    /// is left.
    /// </summary>
    public static string Clean(string name, string field)
    {
        var kept = new StringBuilder(name.Length);
        int? marks = null;
        foreach (var letter in name.EnumerateRunes())
        {
            if (IsHidden(letter))
                continue;

            if (!IsMark(letter))
                marks = 0;
            else if (marks is null or MarksPerLetter)
                continue;
            else
                marks++;

            kept.Append(letter.ToString());
        }

        string clean = kept.ToString().Trim();
        return clean.EnumerateRunes().Any(letter => Rune.IsLetterOrDigit(letter)) ? clean : throw Refuse.Malformed(field);
    }

    private static bool IsHidden(Rune letter) => Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate
        || letter.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;

    private static bool IsMark(Rune letter) => Rune.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
