using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace Tandor.Server;

/// <summary>
/// Reads the game's bodies: JSON in which a text may also stand between single quotes. Such a text, a level's dialogues, is taken
/// verbatim, with its double quotes, backslashes and line breaks.
/// </summary>
internal static class LenientJson
{
    public static JsonElement Parse(ReadOnlySpan<byte> body)
    {
        if (!Utf8.IsValid(body))
            throw Refuse.Malformed("UTF-8");

        try
        {
            return JsonElement.Parse(ToStrict(body));
        }
        catch (JsonException)
        {
            throw Refuse.Malformed("JSON");
        }
    }

    /// <summary>
    /// The body itself when no text stands between single quotes, as in nearly every body, so that a level of megabytes is not
    /// copied for its few words of dialogue. A quote or a backslash is never part of another character in UTF-8.
    /// </summary>
    private static ReadOnlySpan<byte> ToStrict(ReadOnlySpan<byte> text)
    {
        ArrayBufferWriter<byte>? strict = null;
        bool isInString = false;
        int copied = 0;
        for (int i = 0; i < text.Length; i++)
        {
            byte letter = text[i];
            if (letter == '\'' && !isInString)
            {
                int end = text[(i + 1)..].IndexOf((byte)'\'');
                if (end < 0)
                    throw Refuse.Malformed("JSON");

                end += i + 1;
                strict ??= new ArrayBufferWriter<byte>(text.Length + 64);
                strict.Write(text[copied..i]);
                strict.Write("\""u8);
                strict.Write(JsonEncodedText.Encode(text[(i + 1)..end]).EncodedUtf8Bytes);
                strict.Write("\""u8);
                copied = end + 1;
                i = end;
            }
            else if (letter == '"')
            {
                isInString = !isInString;
            }
            else if (letter == '\\' && isInString)
            {
                i++;
            }
        }

        if (strict == null)
            return text;

        strict.Write(text[copied..]);
        return strict.WrittenSpan;
    }
}
