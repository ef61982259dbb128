namespace Tandor.Tools.Content;

/// <summary>Smooth noise and its sums over octaves. The same seed always gives the same field.</summary>
public sealed class FractalNoise(int seed)
{
    private const int Directions = 32;

    // Each octave is turned against the last, so that their lattices never line up into visible rows.
    private static readonly Matrix3x2 NextOctave =
        Matrix3x2.CreateRotation(0.65f) * Matrix3x2.CreateScale(2.03f) * Matrix3x2.CreateTranslation(17.3f, -9.1f);

    private static readonly Vector2[] Slopes =
    [
        .. Enumerable.Range(0, Directions).Select(i => i * MathF.Tau / Directions)
            .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle))),
    ];

    /// <summary>Rolling billows around 0, mostly within ±0.5.</summary>
    /// <param name="roughness">The weight of each octave against the one before.</param>
    public float Billows(Vector2 point, int octaves, float roughness = 0.5f) => Sum(point, octaves, roughness, value => value);

    /// <summary>Thin branching crests, from 0 to 1.</summary>
    public float Ridges(Vector2 point, int octaves, float roughness = 0.5f) =>
        Sum(point, octaves, roughness, value => MathF.Pow(1 - MathF.Min(1, MathF.Sqrt(value * value + 0.002f)), 4));

    /// <summary>A smooth displacement that drags another field into swirls.</summary>
    public Vector2 Swirl(Vector2 point, int octaves) =>
        new(Billows(point + new Vector2(31.7f, 5.2f), octaves), Billows(point + new Vector2(-12.4f, 47.9f), octaves));

    private float Sum(Vector2 point, int octaves, float roughness, Func<float, float> shape)
    {
        float sum = 0, total = 0, weight = 1;
        for (int octave = 0; octave < octaves; octave++)
        {
            sum += weight * shape(At(point));
            total += weight;
            weight *= roughness;
            point = Vector2.Transform(point, NextOctave);
        }

        return sum / total;
    }

    private float At(Vector2 point)
    {
        int x = (int)MathF.Floor(point.X), y = (int)MathF.Floor(point.Y);
        float across = Fade(point.X - x), up = Fade(point.Y - y);
        return 1.5f * Maths.Lerp(
            Maths.Lerp(Corner(x, y), Corner(x + 1, y), across),
            Maths.Lerp(Corner(x, y + 1), Corner(x + 1, y + 1), across), up);

        float Corner(int column, int row) =>
            Vector2.Dot(Slopes[Hash(column, row) % Directions], point - new Vector2(column, row));
    }

    private uint Hash(int x, int y)
    {
        uint hash = (uint)(x * 0x2C1B3C6D + y * 0x297A2D39 + seed * 0x61C88647);
        hash = (hash ^ (hash >> 15)) * 0x85EBCA77;
        hash = (hash ^ (hash >> 13)) * 0xC2B2AE3D;
        return hash ^ (hash >> 16);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}
