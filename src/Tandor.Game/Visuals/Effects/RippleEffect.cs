/*
 * Builds the wave material once from the fields' values at creation, then a routine feeds it the
 * drop's growing age frame by frame until ten seconds are counted.
 */
namespace Tandor.Game.Visuals;

/// <summary>On a camera's object: a drop falls into the middle of the view as the effect is made.</summary>
public sealed class RippleEffect : ShaderPass
{
    private const float Seconds = 10;

    public Curve waveform = Waves.Waveform;
    public float refractionStrength = 0.5f;
    public Color reflectionColor = new(0.5f, 0.5f, 0.5f);
    public float reflectionStrength = 0.7f;
    public float waveSpeed = 1.25f;
    public required Shader shader;

    protected override void OnCreate()
    {
        Material = Waves.CreateMaterial(shader, waveform, refractionStrength, reflectionColor, reflectionStrength, waveSpeed);
        StartRoutine(Drop(Material));
    }

    private static IEnumerator<Wait> Drop(Material material)
    {
        for (int tick = 1; tick <= Time.ToTicks(Seconds); tick++)
        {
            float age = tick * Time.Delta;
            // X is scaled by the aspect so that both axes count in view heights: at an aspect of
            // 1.6 the middle is (0.8, 0.5).
            material.Set("_Drop1", new Vector4(0.5f * Screen.Aspect, 0.5f, age, 0));
            Log.Debug($"The ripple is {age} s old.");
            yield return Wait.Frame;
        }
    }
}
