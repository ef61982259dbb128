/*
 * Tells JSON objects and arrays from other text by a quick bracket check, then a full parse whose
 * result is dropped.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tandor.Game.Storage;

public static class JsonHelpers
{
    /// <summary>Whether the text is a JSON object or array.</summary>
    public static bool IsValidJson(string strInput)
    {
        string text = strInput.Trim();
        // Bare values such as 12 would parse too, so they are turned away here.
        if (text is not (['{', .., '}'] or ['[', .., ']']))
            return false;

        try
        {
            JToken.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
