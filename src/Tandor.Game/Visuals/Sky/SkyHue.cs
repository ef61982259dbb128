namespace Tandor.Game.Visuals;

public static class SkyHue
{
    private const float Spread = 0.2f;

    /// <summary>A random hue near a sky's own, wrapped round the colour wheel.</summary>
    public static float Near(float baseHue) => Maths.Repeat(Rng.Range(baseHue - Spread, baseHue + Spread), 1);

    public static Color ToColor(float hue, float alpha) => Color.FromHsv(hue, 1, 1).WithAlpha(alpha);
}
