using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tandor.Game.Core;

public static partial class ModelHelpers
{
    /// <summary>The lines' quotes are replaced by their stand-ins in the given records too.</summary>
    public static string DialoguesToJson(IEnumerable<Dialogue>? dialogues) =>
        dialogues == null ? "" : JsonArray(dialogues, DialogueJson);

    /// <summary>Turns and lines are numbered anew from 1. A text that is no JSON array holds no dialogues.</summary>
    public static List<Dialogue> DialoguesFromJson(string? json) => [.. Elements(ParseOrNull(json)).Select(ReadDialogue)];

    /// <summary>Undoes what the writer does to a line's apostrophes and double quotes.</summary>
    [return: NotNullIfNotNull(nameof(line))]
    public static string? RestoreQuotes(string? line) => line?.Replace('~', '\'').Replace('`', '"');

    /// <summary>Reads a line of the form "_msc:name|smooth,loop,sound". Everything from the bar on is optional.</summary>
    public static DialogueMusic GetDialogueMusic(string line)
    {
        // Only the text after the last colon counts, and a line without a colon is taken whole.
        // "_msc:theme|1,0,1" gives the name "theme", smooth, not looped, a sound.
        string[] parts = line.Split(':')[^1].Split('|');
        string[] flags = parts.Length > 1 ? parts[^1].Split(',') : [];
        // Without flags the music loops, but is neither smooth nor a sound: only a second flag of
        // "0" stops the loop.
        return new DialogueMusic
        {
            Name = parts[0],
            Smooth = flags is ["1", ..],
            Loop = flags is not [_, "0", ..],
            IsSound = flags is [_, _, "1", ..],
        };
    }

    private static string DialogueJson(Dialogue dialogue) => JsonObject(
        ",",
        Quoted("GridX", dialogue.GridX),
        Quoted("GridY", dialogue.GridY),
        Quoted("Type", dialogue.Type),
        "\"Items\": " + JsonArray(dialogue.Items, TurnJson));

    private static string TurnJson(DialogueItem turn) => JsonObject(
        ",",
        Quoted("DialogueItemId", turn.DialogueItemId),
        Quoted("DialogueCharacterId", turn.DialogueСharacterId),
        Quoted("IsRight", turn.IsRight),
        "\"Inners\":" + JsonArray(turn.Inners, LineJson));

    private static string LineJson(DialogueInner line)
    {
        line.Text = HideQuotes(line.Text);
        line.TextRus = HideQuotes(line.TextRus);
        return JsonObject(
            ",",
            Quoted("DialogueInnerId", line.DialogueInnerId),
            Quoted("TextRus", line.TextRus?.Replace(@"\", @"\\")),
            Quoted("Text", line.Text?.Replace(@"\", @"\\")));
    }

    private static string? HideQuotes(string? line) => line?.Replace('\'', '~').Replace('"', '`');

    private static Dialogue ReadDialogue(JToken dialogue) => new()
    {
        GridX = NumberText.ReadInt(MemberText(dialogue, "GridX")),
        GridY = NumberText.ReadInt(MemberText(dialogue, "GridY")),
        Type = NumberText.ReadInt(MemberText(dialogue, "Type")),
        Items = [.. Elements(Member(dialogue, "Items")).Select(ReadTurn)],
    };

    /// <summary>
    /// The index comes from the turn's place in the array, so a stored DialogueItemId is ignored.
    /// For IsRight, any text except an empty one or "false" in any letter case means true.
    /// </summary>
    private static DialogueItem ReadTurn(JToken turn, int index) => new()
    {
        DialogueItemId = index + 1,
        DialogueСharacterId = NumberText.ReadInt(MemberText(turn, "DialogueCharacterId")),
        IsRight = MemberText(turn, "IsRight").ToUpperInvariant() is not ("" or "FALSE"),
        Inners = [.. Elements(Member(turn, "Inners")).Select(ReadLine)],
    };

    private static DialogueInner ReadLine(JToken line, int index) => new()
    {
        DialogueInnerId = index + 1,
        Text = DialogueLines.Bounded(RestoreQuotes(MemberText(line, "Text"))),
        TextRus = DialogueLines.Bounded(RestoreQuotes(MemberText(line, "TextRus"))),
    };

    private static JToken? ParseOrNull(string? json)
    {
        try
        {
            // Null is parsed as an empty text, which yields null just as malformed text does;
            // Elements then makes an empty list of it. ReaderSettings keeps lines that look like
            // dates as plain text.
            return JsonConvert.DeserializeObject<JToken>(json ?? "", ReaderSettings);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JArray Elements(JToken? array) => array as JArray ?? [];

    private static JToken? Member(JToken owner, string key) => (owner as JObject)?[key];

    /// <summary>
    /// Numbers, booleans and strings all come out as text, so 3 and "3" read alike. An object, an
    /// array, null or a missing key gives an empty text.
    /// </summary>
    private static string MemberText(JToken owner, string key) => (string?)(Member(owner, key) as JValue) ?? "";
}
