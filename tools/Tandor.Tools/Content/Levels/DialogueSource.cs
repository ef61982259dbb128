/*
 * Reads one dialogue section of a level file. Read takes the type from the head line, then passes
 * the other lines in order to AddLine, which opens a turn or continues the last one. ReadTexts
 * makes each line an English and a Russian text, or one tag that serves for both. MissingAssets
 * goes the other way, from the tags in a finished dialogue back to files.
 */
namespace Tandor.Tools.Content;

/// <summary>A dialogue in a level file: "speaker: English | Russian" begins a turn, and "+" adds a line to it.</summary>
public static class DialogueSource
{
    private const string ImageTag = "img:";
    private const string MusicTag = "_msc:";
    private const int LongestLine = 110;

    /// <summary>
    /// Tags name an asset without its extension, so one file with any of these endings is enough.
    /// </summary>
    private static readonly string[] AssetTypes = [".svg", ".png", ".jpg", ".ogg"];

    /// <summary>
    /// The ids must match those in Cast. Names are compared exactly, so "Plumo" is not accepted.
    /// </summary>
    private static readonly Dictionary<string, int> Speakers = new()
    {
        ["card"] = DialogueСharacter.MeanwhileId,
        ["plumo"] = DialogueСharacter.DefaultId,
        ["orrin"] = 2,
        ["zuzu"] = 3,
        ["murk"] = 4,
    };

    /// <param name="earlier">The level's dialogues so far.</param>
    public static Dialogue Read(SourceFile.Line head, List<SourceFile.Line> lines, List<Dialogue> earlier)
    {
        var dialogue = ReadHead(head, earlier);
        // Cell dialogues do not collide here, because ReadHead gives each the next type; the other
        // sections may come once per level.
        if (earlier.Exists(other => other.Type == dialogue.Type) || lines.Count == 0)
            throw head.Mistake("This dialogue is empty or given twice.");

        foreach (var line in lines)
            AddLine(dialogue.Items, line);
        return dialogue;
    }

    /// <summary>The pictures, music and sounds that the dialogue names and the assets lack.</summary>
    public static IEnumerable<string> MissingAssets(Dialogue dialogue) => dialogue.Items
        .SelectMany(turn => turn.Inners).SelectMany(line => new[] { line.Text ?? "", line.TextRus ?? "" })
        .Select(AssetOf).OfType<string>().Distinct()
        .Where(asset => !AssetTypes.Any(type => File.Exists(Path.Combine(Repository.Assets, asset + type))));

    private static string? AssetOf(string line)
    {
        // Undoes the image tag: "img:Story/cave|320*160" gives "Sprites/Story/cave".
        if (line.StartsWith(ImageTag, StringComparison.Ordinal))
            return "Sprites/" + line[ImageTag.Length..].Split('|')[0];

        // The "is var" pattern matches whatever comes back and only gives it a name inside the
        // expression. Plain text ends as null, which the caller filters out.
        return line.StartsWith(MusicTag, StringComparison.Ordinal) && ModelHelpers.GetDialogueMusic(line) is var tag
            ? (tag.IsSound ? "Sounds/" : "Music/") + tag.Name
            : null;
    }

    private static Dialogue ReadHead(SourceFile.Line head, List<Dialogue> earlier)
    {
        // Numbered in order of appearance: after two cell dialogues the third gets FirstCell + 2.
        int cellType = Dialogue.FirstCell + earlier.Count(other => other.Type is >= Dialogue.FirstCell and <= Dialogue.LastCell);
        // The guarded cell case must stay above the plain one, or a type past LastCell would be
        // accepted.
        return head.Words switch
        {
            ["start"] => new() { Type = Dialogue.LevelStart },
            ["win"] => new() { Type = Dialogue.Win },
            ["next"] => new() { Type = Dialogue.NextLevel },
            ["cell", _] when cellType > Dialogue.LastCell => throw head.Mistake("A level has at most four cell dialogues."),
            ["cell", var cell] => new() { Type = cellType, GridX = head.ToCell(cell).X, GridY = head.ToCell(cell).Y },
            _ => throw head.Mistake("The sections are [board], [hints], [start], [cell 3,4], [win] and [next]."),
        };
    }

    private static void AddLine(List<DialogueItem> turns, SourceFile.Line line)
    {
        // A plus on the first line has no turn to join, so it is read as a speaker and refused.
        // Either way the text lands in halves[1], and the limit of 2 lets it contain further
        // colons.
        bool continues = line.Text.StartsWith('+') && turns.Count > 0;
        string[] halves = line.Text.Split(continues ? '+' : ':', 2, StringSplitOptions.TrimEntries);
        if (!continues)
        {
            if (halves.Length < 2 || !Speakers.TryGetValue(halves[0], out int speaker))
                throw line.Mistake($"Begin with + or with one of {string.Join(", ", Speakers.Keys)} and a colon.");
            // A card with several lines continues with a plus instead.
            if (speaker == DialogueСharacter.MeanwhileId && turns.LastOrDefault()?.DialogueСharacterId == speaker)
                throw line.Mistake("A card cannot follow a card.");

            // The side follows from the id alone: plumo has DefaultId itself and so is not on the
            // right.
            bool isRight = speaker > DialogueСharacter.DefaultId;
            turns.Add(new() { DialogueItemId = turns.Count + 1, DialogueСharacterId = speaker, IsRight = isRight });
        }

        var (english, russian) = ReadTexts(line with { Text = halves[1] });
        // Goes to the turn just opened or the one being continued; line ids start from 1 in each
        // turn.
        turns[^1].Inners.Add(new() { DialogueInnerId = turns[^1].Inners.Count + 1, Text = english, TextRus = russian });
    }

    private static (string English, string Russian) ReadTexts(SourceFile.Line line)
    {
        string? tag = line.Words switch
        {
            ["@image", var name] => $"{ImageTag}Story/{name}|320*160",
            ["@music", var name] => $"{MusicTag}{name}|1,1",
            ["@sound", var name] => $"{MusicTag}{name}|0,0,1",
            ["@distortion"] => "%dstshn%",
            _ => null,
        };
        // Tags return before the checks below, which are meant for spoken text and would refuse a
        // tag for its form.
        if (tag != null)
            return (tag, tag);

        // Exactly two non-empty halves are needed, so neither language can be left out and no text
        // can contain a bar.
        if (line.Text.Split('|', StringSplitOptions.TrimEntries) is not [{ Length: > 0 } english, { Length: > 0 } russian])
            throw line.Mistake("Expected \"English | Russian\", @image NAME, @music NAME, @sound NAME or @distortion.");
        // The longer language alone decides, not the sum of both.
        if (Math.Max(english.Length, russian.Length) > LongestLine || line.Text.AsSpan().ContainsAny('~', '`'))
            throw line.Mistake($"A line has at most {LongestLine} characters, and neither ~ nor `.");
        return (english, russian);
    }
}
