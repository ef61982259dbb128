namespace Tandor.Game.Visuals;

/// <summary>A ring that bursts outwards over the main camera's picture, slows down and then removes itself.</summary>
public sealed class WaveExploPostProcessing : ShaderPass
{
    private const float FirstRadius = 0.05f;
    private const float LastRadius = 0.6f;
    private const float Seconds = 5.6f;

    public float radius
    {
        get;
        set
        {
            field = value;
            Material?.Set("_Radius", value);
        }
    }

    public float amplitude
    {
        get;
        set
        {
            field = value;
            Material?.Set("_Amplitude", value);
        }
    }

    /// <summary>Adds a further explosion to the main camera.</summary>
    public static WaveExploPostProcessing Get() => Camera.Main.Owner.Add<WaveExploPostProcessing>();

    /// <param name="amplitudeCurve">The ring's strength over seconds, followed until it reaches 1.</param>
    /// <param name="waveformCurve">The ring's thickness.</param>
    public void StartIt(Vector2 center, Shader shader, Curve amplitudeCurve, float waveformCurve)
    {
        var place = Waves.ViewFractions(Owner, center);
        Material = new Material(shader);
        Material.Set("_CenterX", place.X);
        Material.Set("_CenterY", place.Y);
        Material.Set("_Wavesize", waveformCurve);
        StartRoutine(Widen());
        StartRoutine(Swell(amplitudeCurve));
    }

    private IEnumerator<Wait> Widen()
    {
        yield return Wait.For(Tween.Over(Seconds, share => radius = float.Lerp(FirstRadius, LastRadius, share), Ease.OutExpo));
        Remove();
    }

    private IEnumerator<Wait> Swell(Curve curve)
    {
        for (float time = 0; curve.Evaluate(time) < 1;)
        {
            time += Time.Delta;
            amplitude = curve.Evaluate(time);
            yield return Wait.Frame;
        }
    }
}
