using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tandor.Server;

/// <summary>
/// Reads a password that the game keeps enciphered in the settings they share. Under the cipher it is framed as filler,
/// "{salt length}", the password and the salt.
/// </summary>
internal static class EncipheredSetting
{
    public static string Read(string name, string text, string key)
    {
        if (text == "")
            return "";

        try
        {
            using var cipher = Aes.Create();
            cipher.Key = Encoding.UTF8.GetBytes(key);
            string frame = Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
            int open = frame.IndexOf('{'), close = frame.IndexOf('}');
            return frame[(close + 1)..^int.Parse(frame[(open + 1)..close], CultureInfo.InvariantCulture)];
        }
        catch (Exception e) when (e is CryptographicException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"The setting {name} is not enciphered under SharedKey.", e);
        }
    }
}
