using Newtonsoft.Json;

namespace Tandor.Game.Net;

/// <summary>A request body, written member by member in the forms that the server reads. It is not strict JSON.</summary>
public sealed class JsonBody
{
    private readonly List<string> members = [];

    /// <summary>A missing text is written as an empty one.</summary>
    public JsonBody Text(string key, string? value) => Raw(key, JsonConvert.ToString(value ?? ""));

    public JsonBody Number(string key, int value) => Raw(key, NumberText.Write(value));

    public JsonBody Number(string key, float value) => Raw(key, NumberText.Write(value));

    /// <summary>The number between quotes, or a bare null.</summary>
    public JsonBody Quoted(string key, int? value) => value is { } number ? Text(key, NumberText.Write(number)) : Null(key);

    public JsonBody Quoted(string key, float? value) => value is { } number ? Text(key, NumberText.Write(number)) : Null(key);

    public JsonBody QuotedOrEmpty(string key, int? value) => Text(key, value is { } number ? NumberText.Write(number) : "");

    public JsonBody Flag(string key, bool value) => Text(key, value.ToString());

    /// <summary>A text that holds no single quote, unescaped between single quotes.</summary>
    public JsonBody Verbatim(string key, string? value) => Raw(key, $"'{value}'");

    public JsonBody Null(string key) => Raw(key, "null");

    public JsonBody List(string key, IEnumerable<JsonBody> items) => Raw(key, $"[{string.Join(',', items)}]");

    public override string ToString() => $"{{{string.Join(',', members)}}}";

    private JsonBody Raw(string key, string value)
    {
        members.Add($"\"{key}\":{value}");
        return this;
    }
}
