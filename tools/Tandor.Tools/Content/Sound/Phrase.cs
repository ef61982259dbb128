namespace Tandor.Tools.Content;

/// <summary>Bars of notes such as "E5:1.5 D5:0.5 r:2 | 2 3 4' *". A length, in beats, holds until the next is given.</summary>
public sealed class Phrase
{
    private readonly List<List<(double Beat, double Beats, string Notes)>> bars = [];

    public int BarCount => bars.Count;

    /// <summary>The frequencies that a step names: notes, tones of the chord by number, or "*" for all above the bass.</summary>
    public static IEnumerable<double> Pitches(string notes, double[] chord) => notes.Split('+').SelectMany(note => note switch
    {
        "r" => [],
        "*" => chord[1..],
        [>= '1' and <= '9'] => [Tone(note[0], chord)],
        [>= '1' and <= '9', '\''] => [2 * Tone(note[0], chord)],
        [>= 'A' and <= 'G', ..] => [Glide.ParsePoint(note)],
        _ => throw new FormatException($"'{note}' is not a note."),
    });

    /// <summary>A phrase repeats for as long as its section lasts.</summary>
    public IReadOnlyList<(double Beat, double Beats, string Notes)> Bar(int index) => bars[index % bars.Count];

    public void Append(IEnumerable<string> words, double beatsPerBar)
    {
        double beats = 1;
        foreach (string text in string.Join(' ', words).Split('|'))
        {
            double beat = 0;
            bars.Add([]);
            foreach (string[] step in text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split(':')))
            {
                beats = step.Length > 1 ? SourceLine.ToNumber(step[1]) : beats;
                bars[^1].Add((beat, beats, step[0]));
                beat += beats;
            }

            if (Math.Abs(beat - beatsPerBar) > 0.001)
                throw new FormatException($"The bar '{text.Trim()}' has {beat} beats, not {beatsPerBar}.");
        }
    }

    private static double Tone(char number, double[] chord) =>
        number - '1' < chord.Length ? chord[number - '1'] : throw new FormatException($"A chord has no tone {number}.");
}
