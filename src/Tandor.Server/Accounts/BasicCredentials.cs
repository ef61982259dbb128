using System.Buffers.Text;
using System.Text;
using System.Text.Unicode;

namespace Tandor.Server;

internal sealed record BasicCredentials(string Email, string Password)
{
    /// <summary>
    /// The game sends ISO-8859-1 where that fits and else UTF-8, without saying which, so some bytes have two readings.
    /// </summary>
    public static IEnumerable<BasicCredentials> Readings(string encoded)
    {
        if (!Base64.IsValid(encoded))
            return [];

        byte[] bytes = Convert.FromBase64String(encoded);
        Encoding[] encodings = Utf8.IsValid(bytes) ? [Encoding.UTF8, Encoding.Latin1] : [Encoding.Latin1];
        return encodings
            .Select(encoding => encoding.GetString(bytes).Split(':', 2))
            .Where(parts => parts.Length == 2)
            .Select(parts => new BasicCredentials(parts[0], parts[1]))
            .Distinct();
    }
}
