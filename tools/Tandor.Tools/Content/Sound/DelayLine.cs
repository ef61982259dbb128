/*
 * Keeps the latest samples in a ring, so Oldest, read before Push overwrites it, is one full delay
 * old.
 */
namespace Tandor.Tools.Content;

public sealed class DelayLine(double seconds)
{
    private readonly float[] samples = new float[Math.Max(1, Stereo.ToFrames(seconds))];
    private int position;

    public double Seconds => seconds;

    public float Oldest => samples[position];

    public void Push(float sample)
    {
        samples[position] = sample;
        position = (position + 1) % samples.Length;
    }
}
