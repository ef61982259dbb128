using System.Globalization;

namespace Tandor.Game.Core;

/// <summary>Numbers in stored texts, which must read the same under every locale.</summary>
public static class NumberText
{
    public static string Write(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>At most seven significant digits, with a point.</summary>
    public static string Write(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>With a point and every decimal place that the value holds.</summary>
    public static string Write(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    public static int? TryReadInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>0 when the text is no integer.</summary>
    public static int ReadInt(string? text) => TryReadInt(text) ?? 0;

    /// <summary>Takes a point or a comma as the separator; 0 when the text is no number.</summary>
    public static float ReadFloat(string? text) =>
        float.TryParse(text?.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
        && float.IsFinite(value) ? value : 0;

    /// <summary>Takes a comma as a thousands separator; 0 when the text is no number.</summary>
    public static decimal ReadDecimal(string? text) =>
        decimal.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out decimal value) ? value : 0;
}
