using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Http;

namespace Tandor.Server;

internal sealed record Reply(byte[] Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    private const string JsonType = "application/json; charset=utf-8";
    private const int SendPiece = 64 * 1024;

    /// <summary>
    /// A reply is read as JSON and never put into a page, so only what JSON itself needs is escaped: the default escapes of HTML
    /// make a quote or a "&lt;" six bytes, and a level's texts up to six times as long on the wire as they were sent.
    /// </summary>
    private static readonly JsonSerializerOptions Wire = new(WireJson.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly byte[] ErrorWord = "error"u8.ToArray(), EscapedErrorWord = @"err\u006Fr"u8.ToArray();

    /// <summary>Kept and sent alike to every caller who asks for it.</summary>
    public bool IsShared { get; init; }

    /// <summary>A shared reply that every player who opens the community lists reads, such as a page of them.</summary>
    public bool IsReadByAll { get; init; }

    public static Reply Success { get; } = Text("Success");

    // The game reads these three words only from a reply that is no HTTP error.
    public static Reply LevelExists { get; } = Text("levelExists");

    public static Reply PictureNameTaken { get; } = Text("Dublicate");

    public static Reply EmailNotConfirmed { get; } = Text("EmailNotConfirmed");

    /// <summary>Bare and unquoted, because the game compares some replies whole.</summary>
    public static Reply Text(string text) => new(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    public static Reply Flag(bool value) => Text(value ? "true" : "false");

    public static Reply Zip(byte[] archive) => new(archive, "application/zip");

    /// <summary>Plain text, so that no reader in the game can take it for a record.</summary>
    public static Reply Failure(int status, string reason) => Text("error: " + reason) with { Status = status };

    public static Reply Json<T>(T value) => new(JsonBytes(value), JsonType);

    /// <summary>The items from the first on, as many as the bytes allow; the first is always there.</summary>
    public static Reply JsonArray<T>(IEnumerable<T> items, int maxBytes)
    {
        using var array = new MemoryStream();
        array.WriteByte((byte)'[');
        foreach (var item in items)
        {
            byte[] json = JsonBytes(item);
            if (array.Length > 1 && array.Length + json.Length + 2 > maxBytes)
                break;

            if (array.Length > 1)
                array.WriteByte((byte)',');

            array.Write(json);
        }

        array.WriteByte((byte)']');
        return new(array.ToArray(), JsonType);
    }

    public async Task Send(HttpResponse response)
    {
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.ContentLength = Body.Length;

        // Several GET requests change data or depend on the session header, which no cache would know.
        response.Headers.CacheControl = "no-store";
        response.Headers.XContentTypeOptions = "nosniff";

        // A piece at a time, each waiting for the caller to take it: the server would otherwise hold a second copy of the
        // whole reply until a slow caller had read it.
        for (int sent = 0; sent < Body.Length; sent += SendPiece)
            await response.Body.WriteAsync(Body.AsMemory(sent, Math.Min(SendPiece, Body.Length - sent)));
    }

    /// <summary>The game takes "error" anywhere in a reply for a failure, so a name like "Terror" travels escaped.</summary>
    private static byte[] JsonBytes<T>(T value)
    {
        // Into a buffer of its own: the serializer's pooled one would stay, as large as the largest reply, with every thread.
        var output = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Encoder = Wire.Encoder }))
            JsonSerializer.Serialize(writer, value, (JsonTypeInfo<T>)Wire.GetTypeInfo(typeof(T)));

        byte[] json = output.WrittenSpan.ToArray();
        if (json.AsSpan().IndexOf(ErrorWord) < 0)
            return json;

        using var escaped = new MemoryStream(json.Length + EscapedErrorWord.Length);
        var rest = json.AsSpan();
        for (int at; (at = rest.IndexOf(ErrorWord)) >= 0; rest = rest[(at + ErrorWord.Length)..])
        {
            escaped.Write(rest[..at]);
            escaped.Write(EscapedErrorWord);
        }

        escaped.Write(rest);
        return escaped.ToArray();
    }
}
