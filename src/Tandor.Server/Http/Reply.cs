using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Tandor.Server;

internal sealed record Reply(byte[] Body, string ContentType, int Status = StatusCodes.Status200OK)
{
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

    /// <summary>The game takes "error" anywhere in a reply for a failure, so a name like "Terror" travels escaped.</summary>
    public static Reply Json<T>(T value)
    {
        string json = JsonSerializer.Serialize(value, typeof(T), WireJson.Default);
        json = json.Replace("error", @"err\u006Fr", StringComparison.Ordinal);
        return new(Encoding.UTF8.GetBytes(json), "application/json; charset=utf-8");
    }

    public async Task Send(HttpResponse response)
    {
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.ContentLength = Body.Length;

        // Several GET requests change data or depend on the session header, which no cache would know.
        response.Headers.CacheControl = "no-store";
        response.Headers.XContentTypeOptions = "nosniff";
        await response.Body.WriteAsync(Body);
    }
}
