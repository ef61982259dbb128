using System.Globalization;

namespace Tandor.Game.Core;

/// <summary>Dates on the screen, written in the game's language whatever the machine's locale.</summary>
public static class DateText
{
    public static string Write(DateTime date, Language language) => language == Language.Russian
        ? date.ToString("dd MMMM yyy", CultureInfo.GetCultureInfo("ru-RU"))
        : date.ToString("MMM, dd, yyy", CultureInfo.GetCultureInfo("en"));
}
