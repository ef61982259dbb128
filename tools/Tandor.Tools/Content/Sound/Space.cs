using System.Numerics;

namespace Tandor.Tools.Content;

/// <summary>The echo and the room. Each replaces what was sent to it with what comes back.</summary>
public static class Space
{
    private const float EchoBrightness = 0.35f;
    private const float RoomBrightness = 0.6f;
    private const float Diffusion = 0.6f;
    private const double LowestInRoom = 180;

    // No two lengths share a small ratio, so no pitch rings longer than its neighbours.
    private static readonly double[] WallSeconds = [0.0297, 0.0371, 0.0437, 0.0533, 0.0619, 0.0727, 0.0839, 0.0971];
    private static readonly double[] DiffuserSeconds = [0.0047, 0.0036, 0.0127, 0.0093];

    /// <summary>Repeats that cross from left to right and grow duller.</summary>
    public static void Echo(Span<Vector2> frames, double seconds, float feedback)
    {
        DelayLine left = new(seconds), right = new(seconds);
        var heard = Vector2.Zero;
        foreach (ref var frame in frames)
        {
            heard = Vector2.Lerp(heard, new Vector2(left.Oldest, right.Oldest), EchoBrightness);
            left.Push((frame.X + frame.Y) / 2 + heard.Y * feedback);
            right.Push(heard.X * feedback);
            frame = heard;
        }
    }

    /// <summary>A network of delays that feed one another and fall silent in the given time.</summary>
    public static void Reverberate(Span<Vector2> frames, double seconds)
    {
        var lowCut = new Filter().Tune(LowestInRoom, 0.7);
        DelayLine[] diffusers = [.. DiffuserSeconds.Select(length => new DelayLine(length))];
        DelayLine[] walls = [.. WallSeconds.Select(length => new DelayLine(length))];
        float[] kept = [.. walls.Select(wall => Stereo.FromDecibels(-60 * wall.Seconds / seconds))];
        float[] heard = new float[walls.Length];

        foreach (ref var frame in frames)
        {
            var sent = lowCut.Next(frame).High;
            float input = Diffuse(diffusers, (sent.X + sent.Y) / 4);
            float sum = 0;
            for (int i = 0; i < walls.Length; i++)
                sum += heard[i] += (walls[i].Oldest * kept[i] - heard[i]) * RoomBrightness;
            for (int i = 0; i < walls.Length; i++)
                walls[i].Push(input + heard[(i + 3) % walls.Length] - sum * 2 / walls.Length);

            frame = new Vector2(heard[0] - heard[2] + heard[5] - heard[7], heard[1] - heard[3] + heard[4] - heard[6]);
        }
    }

    private static float Diffuse(DelayLine[] diffusers, float sample)
    {
        foreach (var diffuser in diffusers)
        {
            float stored = sample + diffuser.Oldest * Diffusion;
            sample = diffuser.Oldest - stored * Diffusion;
            diffuser.Push(stored);
        }

        return sample;
    }
}
