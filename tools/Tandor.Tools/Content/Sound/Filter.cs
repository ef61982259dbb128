/*
 * Splits a stereo signal into low, band and high parts, both channels at once. Tune changes the
 * coefficients but not the state, so it can run before every Next to sweep; Next needs the frames
 * in order.
 */
using System.Numerics;

namespace Tandor.Tools.Content;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
public sealed class Filter
{
    private Vector2 bandState;
    private Vector2 lowState;
    private float slope;
    private float damping;

    public Filter Tune(double frequency, double q)
    {
        // The cap stays short of half the sample rate, where the tangent has its pole.
        slope = (float)Math.Tan(Math.PI * Math.Min(frequency / Stereo.Rate, 0.45));
        damping = (float)(1 / q);
        return this;
    }

    public (Vector2 Low, Vector2 Band, Vector2 High) Next(Vector2 input)
    {
        var high = (input - (slope + damping) * bandState - lowState) / (1 + slope * (slope + damping));
        var band = slope * high + bandState;
        var low = slope * band + lowState;
        bandState = band + slope * high;
        lowState = low + slope * band;
        // Scaling by the damping gives the band a peak gain of 1 at any Q.
        return (low, band * damping, high);
    }
}
