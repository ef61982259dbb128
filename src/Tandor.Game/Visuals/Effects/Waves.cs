namespace Tandor.Game.Visuals;

/// <summary>What the screen's wave effects share.</summary>
public static class Waves
{
    private const int WaveformTexels = 2048;

    /// <summary>A swell that rings and dies away. Level water is 0.5.</summary>
    public static Curve Waveform { get; } = new(
        (0, 0.5f), (0.05f, 1), (0.15f, 0.1f), (0.25f, 0.8f), (0.35f, 0.3f), (0.45f, 0.6f),
        (0.55f, 0.4f), (0.65f, 0.55f), (0.75f, 0.46f), (0.85f, 0.52f), (0.99f, 0.5f));

    internal static Material CreateMaterial(
        Shader shader, Curve waveform, float refractionStrength, Color reflectionColor, float reflectionStrength, float waveSpeed)
    {
        var texels = Enumerable.Range(0, WaveformTexels)
            .Select(i => Color.White.WithAlpha(waveform.Evaluate((float)i / WaveformTexels)));
        var material = new Material(shader);
        material.Set("_GradTex", Picture.FromPixels(WaveformTexels, 1, [.. texels]));
        material.Set("_Reflection", reflectionColor);
        material.Set("_Params1", new Vector4(Screen.Aspect, 1, 1 / waveSpeed, 0));
        material.Set("_Params2", new Vector4(1, 1 / Screen.Aspect, refractionStrength, reflectionStrength));
        return material;
    }

    /// <summary>Where a world point lies in a camera's view, from 0 at the left and bottom to 1 at the right and top.</summary>
    internal static Vector2 ViewFractions(SceneObject camera, Vector2 point) =>
        (point - camera.Position.XY) / Camera.Main.View.Size + new Vector2(0.5f);
}
