namespace Tandor.Tools.Content;

/// <summary>The named stacks of layers that recipes and scores share. Every bare waveform is an instrument too.</summary>
public sealed class Instruments
{
    private readonly Dictionary<string, Layer[]> known = Enum.GetValues<Waveform>()
        .ToDictionary(waveform => waveform.ToString().ToLowerInvariant(), waveform => new[] { new Layer(waveform) });

    /// <param name="text">Lines of "NAME WAVEFORM settings"; lines with the same name sound together.</param>
    public Instruments(string text) =>
        SourceLine.ReadAll(text, line =>
            known[line.Keyword] = [.. known.GetValueOrDefault(line.Keyword, []), .. Get(line.Word(0), line.Settings)]);

    public Layer[] Get(string name, IEnumerable<(string Name, string Value)> settings) =>
        [.. SourceLine.Named(known, name, "instrument").Select(layer => layer.With(settings))];
}
