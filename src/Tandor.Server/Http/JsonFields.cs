/*
 * Serves the members of one JSON object as text, which the base class parses and bounds.
 */
using System.Text.Json;

namespace Tandor.Server;

internal sealed class JsonFields(JsonElement element) : Fields
{
    /// <summary>
    /// Checked at construction, because TryGetProperty throws on an element that is no object.
    /// </summary>
    private readonly JsonElement members = element.ValueKind == JsonValueKind.Object ? element : throw Refuse.Malformed("object");

    /// <summary>The objects of an array; null when the member is missing.</summary>
    public List<JsonFields>? Objects(string name) => Find(name) switch
    {
        { ValueKind: JsonValueKind.Undefined or JsonValueKind.Null } => null,
        { ValueKind: JsonValueKind.Array } array => [.. array.EnumerateArray().Select(item => new JsonFields(item))],
        _ => throw Refuse.Malformed(name),
    };

    protected override string Raw(string name)
    {
        var value = Find(name);
        // Without this, a nested object or array would pass as its raw JSON text.
        if (value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
            throw Refuse.Malformed(name);

        // Null and a missing member both give "", and a bare true gives "True", which
        // bool.TryParse accepts.
        return Unescaping(name, value.ToString);
    }

    /// <summary>
    /// A missing member comes back as the default element, whose kind is Undefined.
    /// </summary>
    private JsonElement Find(string name) =>
        Unescaping(name, () => members.TryGetProperty(name, out var value) ? value : default);

    /// <summary>Half a surrogate pair parses, and fails only when its text is asked for.</summary>
    private static T Unescaping<T>(string name, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            throw Refuse.Malformed(name);
        }
    }
}
