using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tandor.Game.Net;

/// <summary>
/// Holds a level that a server sends to what the game's editor and the server let a player write, before it is stored or
/// shown. A name is cleaned and cut; a hint, solution or dialogues text longer than any that a game could send is no such
/// text, and goes, since a part of it would be wrong. The figures are kept as the game writes them.
/// </summary>
public static class ArrivingLevel
{
    /// <summary>The server takes no longer name of a level or a player; the game's own fields take fewer letters.</summary>
    public const int LongestName = 200;

    /// <summary>The server takes no longer id: a pack level's title, or a share code, which is shorter.</summary>
    public const int LongestId = 120;

    /// <summary>The server keeps no longer hint, solution or dialogues with a level, and the game records no longer solution.</summary>
    public const int LongestText = TipLimits.LongestText;

    /// <summary>Slow for a long level, so it runs where the level was read, off the game's thread.</summary>
    public static void Bound(PlumoLevel level)
    {
        (level.Name, level.Author) = (ShownText.Name(level.Name, LongestName), ShownText.Name(level.Author, LongestName));
        level.LevelPassage = Within(level.LevelPassage);
        level.LevelPassageScores = Within(level.LevelPassageScores);
        level.LevelHints = Within(level.LevelHints);

        // In the game's own terse layout, which holds only what the game reads: blanks and members of its own would make the
        // level slower to open than any level that the editor writes with as many figures.
        if (!string.IsNullOrEmpty(level.FiguresJSON))
            level.FiguresJSON = ModelHelpers.FiguresToJSON(level.Figures);

        // Their lines are cut as they are read, and dialogues with a longer one are stored as they will be shown.
        if (level.LevelDialogues is { } dialogues && HoldsLongerLine(dialogues))
            level.LevelDialogues = ModelHelpers.DialoguesToJson(level.Dialogues);
        level.LevelDialogues = Within(level.LevelDialogues);
    }

    /// <summary>An id that the server could have given. A longer one cannot be cut, as it would name another level.</summary>
    public static bool HasServersId(PlumoLevel level) => level.LevelId is { Length: > 0 and <= LongestId };

    private static string? Within(string? text) => text is { Length: > LongestText } ? null : text;

    private static bool HoldsLongerLine(string dialogues)
    {
        if (dialogues.Length <= DialogueLines.LongestLine)
            return false;

        try
        {
            return JToken.Parse(dialogues) is JContainer container && container.Descendants().OfType<JValue>()
                .Any(value => value.Value is string { Length: > DialogueLines.LongestLine });
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
