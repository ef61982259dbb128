/*
 * Splits a text into settings and sections, keeping each piece as a Line that knows its path and
 * number, so that later parsers can say where a value is wrong. The constructor does it in one
 * pass: lines before the first head are settings, and later ones belong to the latest section.
 */
namespace Tandor.Tools.Content;

/// <summary>A text of "key: value" lines followed by sections headed "[name]". "//" starts a comment.</summary>
public sealed class SourceFile
{
    private readonly Dictionary<string, Line> settings = [];

    /// <param name="keys">The keys that may stand before the first section.</param>
    public SourceFile(string path, params string[] keys)
    {
        Path = path;
        foreach (var (index, raw) in File.ReadAllLines(path).Index())
        {
            // The comment is cut before anything else is recognised, so no value can contain "//".
            var line = new Line(path, index + 1, raw.Split("//")[0].Trim());
            if (line.Text is ['[', .. var name, ']'])
                Sections.Add((line with { Text = name }, []));
            else if (line.Text != "" && Sections.Count > 0)
                Sections[^1].Lines.Add(line);
            else if (line.Text != "")
                AddSetting(line, keys);
        }
    }

    public string Path { get; }

    public List<(Line Head, List<Line> Lines)> Sections { get; } = [];

    /// <summary>
    /// Stands in as the place of mistakes that have no line of their own, such as a missing key.
    /// </summary>
    public Line Top => new(Path, 1, "");

    /// <summary>The value of a key; null when it is missing or empty.</summary>
    public Line? this[string key] => settings.GetValueOrDefault(key) is { Text: not "" } line ? line : null;

    public Line Require(string key) => this[key] ?? throw Top.Mistake($"\"{key}:\" is missing.");

    private void AddSetting(Line line, string[] keys)
    {
        // Only the first colon splits, so "name: A: B" has the value "A: B".
        if (line.Text.Split(':', 2, StringSplitOptions.TrimEntries) is not [var key, var value] || !keys.Contains(key))
            throw line.Mistake($"Expected a [section] or one of {string.Join(", ", keys)} with a colon.");
        // A key with an empty value is stored too, so giving it again is still an error although
        // the indexer returns null for it.
        if (!settings.TryAdd(key, line with { Text = value }))
            throw line.Mistake($"\"{key}\" is given twice.");
    }

    public sealed record Line(string Path, int Number, string Text)
    {
        public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        public FormatException Mistake(string message) => new($"{Path}:{Number}: {message}");

        public int ToNumber(string? word = null) =>
            NumberText.TryReadInt(word ?? Text) ?? throw Mistake($"\"{word ?? Text}\" is no number.");

        public (int X, int Y) ToCell(string word) =>
            word.Split(',') is [var x, var y] ? (ToNumber(x), ToNumber(y)) : throw Mistake($"\"{word}\" is no cell such as 3,4.");
    }
}
