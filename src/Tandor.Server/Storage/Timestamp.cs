using System.Globalization;

namespace Tandor.Server;

internal static class Timestamp
{
    /// <summary>ISO 8601 in UTC, as dates are both stored and sent.</summary>
    public static string Of(DateTimeOffset time) => time.UtcDateTime.ToString("s", CultureInfo.InvariantCulture) + "Z";
}
