/*
 * Splits recipe and score text into lines for a callback to interpret. The callback reads its
 * values through the helpers here, which report mistakes as FormatException. ReadAll catches those
 * and adds the line number, so the helpers must run inside the callback to get one.
 */
using System.Globalization;

namespace Tandor.Tools.Content;

/// <summary>A line of a recipe or a score: a keyword, then plain words and name=value settings.</summary>
public sealed record SourceLine(string Keyword, string[] Words, (string Name, string Value)[] Settings)
{
    /// <summary>Reads a text line by line, and adds the line's number to any complaint about it.</summary>
    public static void ReadAll(string text, Action<SourceLine> read)
    {
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // A null separator splits at any white space, which also drops the carriage return of
            // a Windows line end.
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || parts[0].StartsWith('#'))
                continue;

            try
            {
                // The limit of 2 keeps later equals signs in the value: a=b=c gives a and b=c.
                var settings = parts.Select(part => part.Split('=', 2)).Where(pair => pair.Length == 2);
                read(new SourceLine(
                    parts[0], [.. parts.Skip(1).Where(part => !part.Contains('='))],
                    [.. settings.Select(pair => (pair[0], pair[1]))]));
            }
            catch (FormatException exception)
            {
                // Skipped lines count too, so the number matches a text editor's.
                throw new FormatException($"line {index + 1}: {exception.Message}", exception);
            }
        }
    }

    /// <summary>
    /// The invariant culture reads 0.5 alike on every machine; 1,000 is refused.
    /// </summary>
    public static double ToNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            ? number
            : throw new FormatException($"'{text}' is not a number.");

    public static T Named<T>(IReadOnlyDictionary<string, T> known, string name, string kind) =>
        known.TryGetValue(name, out var found) ? found : throw new FormatException($"There is no {kind} '{name}'.");

    /// <summary>
    /// Settings are not counted: in "k a=1 b", index 0 is b.
    /// </summary>
    public string Word(int index) =>
        index < Words.Length ? Words[index] : throw new FormatException($"'{Keyword}' needs more after it.");

    public double Number(int index) => ToNumber(Word(index));
}
