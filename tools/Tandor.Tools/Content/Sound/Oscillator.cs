namespace Tandor.Tools.Content;

/// <summary>A waveform at a pitch that may change with every frame.</summary>
public sealed class Oscillator(Layer layer, Random random)
{
    private const int StringHarmonics = 9;
    private const double HighestHarmonic = 0.25;

    // Detuned copies start out of step, or every note would open with the same swell.
    private double cycles = layer.Detune > 0 ? random.NextDouble() : 0;

    /// <param name="fading">How much of a struck note is left; overtones die faster than the note does.</param>
    public float Next(double frequency, double fading)
    {
        double step = frequency / Stereo.Rate;
        cycles += step;
        return (float)(layer.Waveform switch
        {
            Waveform.Sine => Sin(cycles + layer.Fm.Depth * fading * Sin(cycles * layer.Fm.Ratio) / Math.Tau),
            Waveform.Triangle => Sin(cycles) - Sin(3 * cycles) / 9 + Sin(5 * cycles) / 25,
            Waveform.Saw => Saw(cycles % 1, step),
            Waveform.Pluck => PluckedString(step, fading),
            _ => random.NextDouble() * 2 - 1,
        });
    }

    public static double Sin(double cycles) => Math.Sin(Math.Tau * (cycles - Math.Floor(cycles)));

    /// <summary>The jump is rounded over a frame on each side, which keeps it from aliasing.</summary>
    private static double Saw(double phase, double step)
    {
        double after = Math.Max(0, 1 - phase / step);
        double before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    private double PluckedString(double step, double fading)
    {
        double sum = 0, strength = 1;
        for (int harmonic = 1; harmonic <= StringHarmonics && harmonic * step < HighestHarmonic; harmonic++)
        {
            sum += strength * Sin(cycles * harmonic) / harmonic;
            strength *= 0.8 * fading;
        }

        return sum;
    }
}
