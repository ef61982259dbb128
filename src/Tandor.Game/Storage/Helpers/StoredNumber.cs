namespace Tandor.Game.Storage;

/// <summary>A number in an enciphered column of the player database. One that is empty or does not decipher is missing.</summary>
public static class StoredNumber
{
    public static string Write(int value) => CryptoHelpers.Encrypt(value, CryptoHelpers.GetMyKey());

    public static string Write(float value) => CryptoHelpers.Encrypt(value, CryptoHelpers.GetMyKey());

    public static int? ReadInt(string? stored) => Read(stored) is { } text ? NumberText.ReadInt(text) : null;

    public static float? ReadFloat(string? stored) => Read(stored) is { } text ? NumberText.ReadFloat(text) : null;

    private static string? Read(string? stored)
    {
        if (string.IsNullOrEmpty(stored))
            return null;

        string? text = CryptoHelpers.TryDecrypt(stored, CryptoHelpers.GetMyKey());
        if (text == null)
            Log.Warning("A stored number does not decipher, and counts as missing.");
        return text;
    }
}
