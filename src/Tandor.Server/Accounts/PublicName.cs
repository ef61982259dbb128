using System.Globalization;
using System.Text;

namespace Tandor.Server;

/// <summary>
/// A name that other players see: a nick name, which becomes the author of levels, or a level's name. Control characters would
/// break it over lines, and direction marks and other invisible characters would make it read as something else.
/// </summary>
internal static class PublicName
{
    /// <summary>The name without those characters and the blanks around it; refused when nothing is left.</summary>
    public static string Clean(string name, string field)
    {
        var kept = new StringBuilder(name.Length);
        foreach (var letter in name.EnumerateRunes())
        {
            if (!IsHidden(letter))
                kept.Append(letter.ToString());
        }

        string clean = kept.ToString().Trim();
        return clean.Length > 0 ? clean : throw Refuse.Malformed(field);
    }

    private static bool IsHidden(Rune letter) => Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate
        || letter.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;
}
