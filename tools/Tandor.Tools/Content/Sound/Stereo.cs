using System.Numerics;

namespace Tandor.Tools.Content;

/// <summary>Measures on runs of stereo frames, in which X is the left channel and Y the right.</summary>
public static class Stereo
{
    public const int Rate = 44100;

    public static int ToFrames(double seconds) => (int)Math.Round(seconds * Rate);

    public static float FromDecibels(double decibels) => (float)Math.Pow(10, decibels / 20);

    public static float Peak(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    /// <summary>The root mean square of the loudest stretch of the given length.</summary>
    public static float Loudest(Vector2[] frames, int window)
    {
        double energy = 0, most = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            energy += frames[i].LengthSquared() - (i >= window ? frames[i - window].LengthSquared() : 0.0);
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / (2.0 * window));
    }

    public static void Scale(Span<Vector2> frames, float factor)
    {
        foreach (ref var frame in frames)
            frame *= factor;
    }

    public static void FadeOut(Span<Vector2> frames)
    {
        for (int i = 0; i < frames.Length; i++)
            frames[i] *= 0.5f + 0.5f * MathF.Cos(MathF.PI * (i + 1) / frames.Length);
    }
}
