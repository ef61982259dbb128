namespace Tandor.Game.Visuals;

/// <summary>A front that races across the main camera's picture and then removes itself.</summary>
public sealed class ShockWave : ShaderPass
{
    private const float ClockStart = 1;
    private const float ClockEnd = 5;

    /// <summary>Adds a further wave to the main camera.</summary>
    public static ShockWave Get() => Camera.Main.Owner.Add<ShockWave>();

    public void BangIt(
        Vector2 center, Shader shader, Curve waveform,
        float refractionStrength, Color reflectionColor, float reflectionStrength, float waveSpeed)
    {
        Material = Waves.CreateMaterial(shader, waveform, refractionStrength, reflectionColor, reflectionStrength, waveSpeed);
        StartRoutine(Spread(Material, Waves.ViewFractions(Owner, center)));
    }

    private IEnumerator<Wait> Spread(Material material, Vector2 center)
    {
        for (int tick = 1; tick <= Time.ToTicks(ClockEnd - ClockStart); tick++)
        {
            material.Set("_Wave", new Vector4(center.X * Screen.Aspect, center.Y, ClockStart + tick * Time.Delta, 0));
            yield return Wait.Frame;
        }

        Remove();
    }
}
