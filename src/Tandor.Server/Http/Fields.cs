using System.Globalization;

namespace Tandor.Server;

/// <summary>
/// Named values of a request. The game writes numbers and flags bare or quoted, and "nothing" as null, as an empty text or not at
/// all, so every value is read through its text. One that does not read refuses the request.
/// </summary>
internal abstract class Fields
{
    public string Text(string name, int maxLength = Limits.NameLength) =>
        OptionalText(name, maxLength) is { Length: > 0 } text ? text : throw Refuse.Malformed(name);

    public string OptionalText(string name, int maxLength)
    {
        string text = Raw(name);
        return text.Length <= maxLength && !text.Contains('\0') ? text : throw Refuse.Malformed(name);
    }

    public int Int(string name, int min = int.MinValue, int max = int.MaxValue) =>
        OptionalInt(name, min, max) ?? throw Refuse.Malformed(name);

    public int? OptionalInt(string name, int min = int.MinValue, int max = int.MaxValue) => Raw(name) switch
    {
        "" => null,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max => value,
        _ => throw Refuse.Malformed(name),
    };

    public float Seconds(string name) => OptionalSeconds(name) ?? throw Refuse.Malformed(name);

    public float? OptionalSeconds(string name) => Raw(name) switch
    {
        "" => null,
        var text when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            && float.IsFinite(value) && value >= 0 => value,
        _ => throw Refuse.Malformed(name),
    };

    public decimal Decimal(string name) =>
        decimal.TryParse(Raw(name), NumberStyles.Float, CultureInfo.InvariantCulture, out decimal value)
            ? value
            : throw Refuse.Malformed(name);

    public bool Flag(string name) => OptionalFlag(name) ?? throw Refuse.Malformed(name);

    public bool? OptionalFlag(string name) => Raw(name) switch
    {
        "" => null,
        var text when bool.TryParse(text, out bool value) => value,
        _ => throw Refuse.Malformed(name),
    };

    /// <summary>Empty when the value is missing.</summary>
    protected abstract string Raw(string name);
}
