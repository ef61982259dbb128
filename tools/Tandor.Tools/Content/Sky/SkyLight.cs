namespace Tandor.Tools.Content;

/// <summary>
/// How bright each thing in the sky is at a point of its square, which runs from -1 to 1.
/// Clouds and stars fade to nothing inside the unit circle, so that none ever shows an edge.
/// </summary>
public static class SkyLight
{
    private static readonly Vector3 Void = new Vector3(5, 6, 17) / 255;
    private static readonly Vector3 BlueHaze = new Vector3(3, 9, 22) / 255;
    private static readonly Vector3 VioletHaze = new Vector3(9, 3, 14) / 255;

    /// <summary>Glowing gas with bright filaments, crossed by lanes of dark dust.</summary>
    public static float Cloud(FractalNoise noise, Vector2 point)
    {
        var swirl = noise.Swirl(point * 1.2f, 3);
        var outline = point + 0.45f * swirl + 0.16f * noise.Swirl(point * 3.5f, 5);
        float body = Fall(0, 1.15f, outline.Length()) * Fall(0.6f, 0.99f, point.Length());
        if (body == 0)
            return 0;

        var dragged = point + 0.24f * swirl + 0.022f * noise.Swirl(point * 7, 3);
        float gas = MathF.Exp(2.7f * noise.Billows(dragged * 1.8f + new Vector2(3.3f, 8.6f), 7, 0.62f));
        float filaments = noise.Ridges(dragged * 1.4f + new Vector2(-7.4f, 2.5f), 6, 0.58f);
        float dust = Fall(0, 0.26f, noise.Billows(dragged * 2.1f + new Vector2(21.5f, -4.4f), 7, 0.62f));
        float density = body * gas * (0.26f + 1.9f * filaments * filaments) * (0.15f + 0.85f * dust);
        return 1 - MathF.Exp(-1.25f * MathF.Pow(density, 1.3f));
    }

    public static float Point(Vector2 point) => Glow(point, 0.3f) + 0.16f * Halo(point, 2);

    public static float MediumStar(Vector2 point) =>
        1.2f * Glow(point, 0.09f) + 0.3f * Halo(point, 4) + 0.6f * Cross(point, 0.03f);

    public static float BigStar(Vector2 point)
    {
        var diagonal = Vector2.Transform(point, Matrix3x2.CreateRotation(MathF.PI / 4)) * 2.4f;
        return 1.3f * Glow(point, 0.045f) + 0.4f * Halo(point, 12) + 0.14f * Halo(point, 3)
            + 0.75f * Cross(point, 0.012f) + 0.3f * Cross(diagonal, 0.028f);
    }

    /// <summary>The colour of the deep space behind everything.</summary>
    public static Vector3 Space(FractalNoise noise, Vector2 point)
    {
        var dragged = point * 2.6f + 0.5f * noise.Swirl(point * 3, 4);
        float blue = Fall(0.45f, -0.4f, noise.Billows(dragged, 6, 0.6f));
        float violet = Fall(0.45f, -0.25f, noise.Billows(dragged + new Vector2(40.5f, 13.2f), 6, 0.6f));
        return Void + BlueHaze * blue + VioletHaze * violet;
    }

    /// <summary>Eases from 1 at <paramref name="full"/> to 0 at <paramref name="none"/>.</summary>
    private static float Fall(float full, float none, float value) => 1 - Ease.InOut(Maths.Progress(full, none, value));

    private static float Glow(Vector2 point, float radius) => MathF.Exp(-point.LengthSquared() / (radius * radius));

    private static float Halo(Vector2 point, float steepness) => MathF.Pow(Maths.Clamp01(1 - point.Length()), steepness);

    private static float Cross(Vector2 point, float width) => Ray(point.X, point.Y, width) + Ray(point.Y, point.X, width);

    private static float Ray(float along, float aside, float width) =>
        MathF.Pow(Maths.Clamp01(1 - MathF.Abs(along)), 2.5f) * MathF.Exp(-aside * aside / (width * width));
}
