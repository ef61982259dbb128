/*
 * Describes how one oscillator sounds, as an immutable record that text settings adjust. With
 * applies name and value pairs in order, making a copy for each, and throws on an unknown name.
 * Oscillator, Note and Mix then read the values: the first two make the frames, and the last one
 * places and balances them.
 */
namespace Tandor.Tools.Content;

/// <summary>
/// Instruments offers each name here in lower case as an instrument. Oscillator renders a waveform
/// that its switch does not list as noise.
/// </summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Pluck,
    Noise,
}

/// <summary>One oscillator with its envelope, filters and place in the mix. docs/sound.md explains each setting.</summary>
public sealed record Layer(Waveform Waveform)
{
    public double Attack { get; init; } = 0.004;
    /// <summary>
    /// Infinity means no decay: the exponent in Note becomes 0, so the note keeps its strength
    /// until the release.
    /// </summary>
    public double Decay { get; init; } = double.PositiveInfinity;
    public double Release { get; init; } = 0.03;
    public double Shift { get; init; }
    /// <summary>
    /// In hundredths of a semitone. At 0 a note uses only its middle oscillator.
    /// </summary>
    public double Detune { get; init; }
    /// <summary>
    /// The ratio is to the note's own frequency. The depth is in radians, which the oscillator
    /// divides by tau to get cycles.
    /// </summary>
    public (double Ratio, double Depth) Fm { get; init; }
    public (double Rate, double Depth) Vibrato { get; init; }
    public (double Rate, double Depth) Tremolo { get; init; }
    /// <summary>
    /// Glide compares by reference, so two layers whose glides were parsed separately are unequal
    /// even when the text was the same.
    /// </summary>
    public Glide? Bright { get; init; }
    public (Glide First, Glide Second)? Vowel { get; init; }
    public double Q { get; init; } = 0.8;
    public double Gain { get; init; }
    public double Pan { get; init; }
    public double Spread { get; init; }
    public double Reverb { get; init; } = 0.12;
    public double Echo { get; init; }

    /// <summary>The two lowest resonances of the mouth, in hertz.</summary>
    private static readonly Dictionary<string, (double First, double Second)> Vowels = new()
    {
        ["a"] = (800, 1250),
        ["e"] = (500, 1900),
        ["i"] = (320, 2500),
        ["o"] = (480, 850),
        ["u"] = (330, 700),
    };

    /// <summary>Gain and shift add to what the layer has, so an instrument's layers keep their balance and intervals.</summary>
    public Layer With(IEnumerable<(string Name, string Value)> settings) =>
        settings.Aggregate(this, (layer, setting) => layer.With(setting.Name, setting.Value));

    /// <summary>
    /// Attack, decay, release and Q go through ParsePoint, which refuses 0 and below, because Note
    /// and Filter divide by them.
    /// </summary>
    private Layer With(string name, string value) => name switch
    {
        "attack" => this with { Attack = Glide.ParsePoint(value) },
        "decay" => this with { Decay = Glide.ParsePoint(value) },
        "release" => this with { Release = Glide.ParsePoint(value) },
        "shift" => this with { Shift = Shift + SourceLine.ToNumber(value) },
        "detune" => this with { Detune = SourceLine.ToNumber(value) },
        "fm" => this with { Fm = ToPair(value) },
        "vibrato" => this with { Vibrato = ToPair(value) },
        "tremolo" => this with { Tremolo = ToPair(value) },
        "bright" => this with { Bright = Glide.Parse(value) },
        "vowel" => this with { Vowel = ToVowel(value) },
        "q" => this with { Q = Glide.ParsePoint(value) },
        "gain" => this with { Gain = Gain + SourceLine.ToNumber(value) },
        "pan" => this with { Pan = SourceLine.ToNumber(value) },
        "spread" => this with { Spread = SourceLine.ToNumber(value) },
        "reverb" => this with { Reverb = SourceLine.ToNumber(value) },
        "echo" => this with { Echo = SourceLine.ToNumber(value) },
        _ => throw new FormatException($"There is no setting '{name}'."),
    };

    private static (double, double) ToPair(string text) =>
        text.Split(',') is [var first, var second]
            ? (SourceLine.ToNumber(first), SourceLine.ToNumber(second))
            : throw new FormatException($"'{text}' is not two numbers with a comma between them.");

    private static (Glide, Glide) ToVowel(string text)
    {
        // Each vowel gives one point to both glides: "a>i" slides the first from 800 to 320 and
        // the second from 1250 to 2500.
        var path = text.Split('>').Select(vowel => SourceLine.Named(Vowels, vowel, "vowel")).ToList();
        return (new Glide([.. path.Select(vowel => vowel.First)]), new Glide([.. path.Select(vowel => vowel.Second)]));
    }
}
