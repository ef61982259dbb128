using System.Security.Cryptography;
using System.Text;

namespace Tandor.Game.Storage;

/// <summary>
/// Keeps the player's numbers and the build's passwords from being read or edited at a glance. A salted value is enciphered
/// in a frame of random prefix, marker, "{salt length}", value and salt, so the same value never looks the same twice.
/// </summary>
public static class CryptoHelpers
{
    private const int KeyLength = 32;
    private const int PrefixLength = 32;
    private const int SaltBytes = 32;

    private static string Marker => Platform.Settings["CipherMarker"];

    /// <summary>The key of the player's numbers. Where the device has a long identifier, they read on that device only.</summary>
    public static string GetMyKey() =>
        Platform.Device.Id is { Length: > KeyLength } id ? id[..KeyLength] : Platform.Settings["DefaultValueKey"];

    /// <summary>The key of the passwords in the build's settings.</summary>
    public static string GetSharedKey() => Platform.Settings["SharedKey"];

    /// <summary>Deciphers a password that the build's settings hold under the shared key.</summary>
    public static string DecryptSetting(string name) => Decrypt(Platform.Settings[name], GetSharedKey());

    public static string Encrypt(int toEncryptInt, string key) => Encrypt(NumberText.Write(toEncryptInt), key);

    public static string Encrypt(float toEncryptFloat, string key) => Encrypt(NumberText.Write(toEncryptFloat), key);

    public static string Encrypt(string toEncrypt, string key, bool noSalt = false)
    {
        using var cipher = CreateCipher(key);
        byte[] frame = Encoding.UTF8.GetBytes(noSalt ? toEncrypt : Frame(toEncrypt));
        return Convert.ToBase64String(cipher.EncryptEcb(frame, PaddingMode.PKCS7));
    }

    /// <exception cref="CryptographicException">The key is the wrong one.</exception>
    /// <exception cref="FormatException">The text is no enciphered value.</exception>
    public static string Decrypt(string toDecrypt, string key, bool noSalt = false)
    {
        string frame = Decipher(toDecrypt, key);
        if (noSalt)
            return frame;
        if (Unframe(frame) is { } value)
            return value;

        Log.Error("ERROR: could not decrypt properly");
        return frame[PrefixLength..];
    }

    /// <summary>Null when the text is not a salted value under this key.</summary>
    public static string? TryDecrypt(string toDecrypt, string key)
    {
        try
        {
            return Unframe(Decipher(toDecrypt, key));
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException)
        {
            return null;
        }
    }

    public static int DecryptToInt(string toDecrypt, string key) => NumberText.ReadInt(Decrypt(toDecrypt, key));

    public static float DecryptToFloat(string toDecrypt, string key) => NumberText.ReadFloat(Decrypt(toDecrypt, key));

    public static string RandomString(int length) => Random.Shared.GetString(Platform.Settings["CipherAlphabet"], length);

    public static string GetSalt(int max)
    {
        byte[] bytes = new byte[max];
        using var source = RandomNumberGenerator.Create();
        source.GetNonZeroBytes(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    private static string Frame(string value)
    {
        string salt = GetSalt(SaltBytes);
        return RandomString(PrefixLength) + Marker + "{" + NumberText.Write(salt.Length) + "}" + value + salt;
    }

    /// <summary>Null when the marker, which proves that key and text belong together, is missing.</summary>
    private static string? Unframe(string frame)
    {
        if (frame.Length < PrefixLength)
            throw new FormatException("The value is shorter than its prefix.");
        if (!frame.AsSpan(PrefixLength).StartsWith(Marker))
            return null;

        string[] parts = frame[(PrefixLength + Marker.Length)..].Split('}', 2);
        if (parts is not [['{', .. var count], var rest] || NumberText.TryReadInt(count) is not { } salt || salt > rest.Length)
            throw new FormatException("The length of the value's salt cannot be read.");

        return rest[..^Math.Max(salt, 0)];
    }

    private static string Decipher(string text, string key)
    {
        using var cipher = CreateCipher(key);
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
    }

    private static Aes CreateCipher(string key)
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }
}
