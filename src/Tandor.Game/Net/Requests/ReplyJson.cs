using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tandor.Game.Net;

/// <summary>Lenient reading of the server's replies: what is absent or unreadable is 0, false or empty.</summary>
public static class ReplyJson
{
    /// <summary>The text as a JSON object, or null when it is anything else.</summary>
    public static JObject? ToObject(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<JToken>(
                text, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None }) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text as a record, or null when it does not read as one.</summary>
    public static T? ToRecord<T>(string text) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal static string Text(this JObject source, string key) =>
        source[key] is JValue value ? value.ToString(CultureInfo.InvariantCulture) : "";

    internal static int Integer(this JObject source, string key) =>
        int.TryParse(source.Text(key), CultureInfo.InvariantCulture, out int value) ? value : 0;

    internal static float Number(this JObject source, string key) =>
        float.TryParse(source.Text(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
        && float.IsFinite(value) ? value : 0;

    internal static bool Flag(this JObject source, string key) => bool.TryParse(source.Text(key), out bool value) && value;

    /// <summary>Null when the member is absent, null, or anything but a whole number that fits: 1e30 and "lots" say nothing.</summary>
    internal static int? WholeOrNull(this JObject source, string key) =>
        source[key] is JValue { Type: JTokenType.Integer or JTokenType.String } value
        && int.TryParse(Invariant(value), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
            ? number : null;

    /// <summary>Null when the member is absent, null, or no finite number.</summary>
    internal static float? NumberOrNull(this JObject source, string key) =>
        source[key] is JValue { Type: JTokenType.Integer or JTokenType.Float or JTokenType.String } value
        && float.TryParse(Invariant(value), NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number) ? number : null;

    /// <summary>
    /// Null when the member is absent, null or neither true nor false: a copy that leaves a flag out says nothing of it, as one
    /// that holds rubbish there does.
    /// </summary>
    internal static bool? FlagOrNull(this JObject source, string key) => source[key] switch
    {
        JValue { Type: JTokenType.Boolean or JTokenType.String } value
            when bool.TryParse(Invariant(value), out bool flag) => flag,
        _ => null,
    };

    internal static IEnumerable<JObject> Items(this JObject source, string key) =>
        source[key] is JArray items ? items.OfType<JObject>() : [];

    private static string Invariant(JValue value) => value.ToString(CultureInfo.InvariantCulture);
}
