using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tandor.Server;

/// <summary>
/// Writes a text of megabytes, a level's figures, a piece at a time: written whole, its escaping would borrow a buffer of six
/// times its length from the shared pool, which keeps such buffers for every thread that returned one.
/// </summary>
internal sealed class LongText : JsonConverter<string?>
{
    private const int Piece = 8 * 1024;

    public override bool HandleNull => true;

    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString();

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options)
    {
        if (value == null)
        {
            writer.WriteNullValue();
            return;
        }

        var rest = value.AsSpan();
        do
        {
            var piece = rest[..Math.Min(Piece, rest.Length)];
            rest = rest[piece.Length..];
            writer.WriteStringValueSegment(piece, isFinalSegment: rest.IsEmpty);
        }
        while (!rest.IsEmpty);
    }
}
