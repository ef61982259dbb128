using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Tandor.Server;

/// <summary>
/// Reads the game's bodies: JSON in which a text may also stand between single quotes. Such a text, a level's dialogues, is taken
/// verbatim, with its double quotes, backslashes and line breaks.
/// </summary>
internal static class LenientJson
{
    public static JsonElement Parse(byte[] body)
    {
        if (!Utf8.IsValid(body))
            throw Refuse.Malformed("UTF-8");

        try
        {
            return JsonElement.Parse(ToStrict(Encoding.UTF8.GetString(body)));
        }
        catch (JsonException)
        {
            throw Refuse.Malformed("JSON");
        }
    }

    private static string ToStrict(string text)
    {
        var strict = new StringBuilder(text.Length);
        bool isInString = false;
        for (int i = 0; i < text.Length; i++)
        {
            char letter = text[i];
            if (letter == '\'' && !isInString)
            {
                int end = text.IndexOf('\'', i + 1);
                if (end < 0)
                    throw Refuse.Malformed("JSON");

                strict.Append('"').Append(JsonEncodedText.Encode(text.AsSpan()[(i + 1)..end]).Value).Append('"');
                i = end;
                continue;
            }

            strict.Append(letter);
            if (letter == '"')
                isInString = !isInString;
            else if (letter == '\\' && isInString && i + 1 < text.Length)
                strict.Append(text[++i]);
        }

        return strict.ToString();
    }
}
