namespace Tandor.Game.Visuals;

/// <summary>Jolts the main camera, on whose object it sits, and the sky behind it.</summary>
public sealed class CameraShake : Component
{
    private const float MaxAmount = 14;
    private const float Stillness = 0.1f;
    private const float DecayPerTick = 1 - 4 * Time.Delta;

    public float shakeAmount;
    public float shakeDuration;

    public bool isInShakeNow { get; private set; }

    /// <summary>Starts a shake, or makes the running one stronger and longer.</summary>
    public void AddShakeCamera(float amount, float duration)
    {
        if (AppSettings.IsScreenShakeDisabled)
            return;

        shakeAmount = MathF.Min(shakeAmount + amount, MaxAmount);
        shakeDuration += duration;
        if (!isInShakeNow)
            StartRoutine(Shake());
    }

    /// <summary>Starts a further shake even while one runs, with no limit to the strength.</summary>
    public void ShakeCamera(float amount, float duration)
    {
        if (AppSettings.IsScreenShakeDisabled)
            return;

        shakeAmount += amount;
        shakeDuration += duration;
        StartRoutine(Shake());
    }

    /// <summary>Ends a running shake at its next step.</summary>
    public void StopShake() => shakeAmount = shakeDuration = 0;

    private IEnumerator<Wait> Shake()
    {
        GameManager.instance?.ClearCameraZoom();
        var sky = BackgroundManager.instance?.Generator.backgroundHolder;
        var skyStart = sky?.Position ?? default;
        var cameraStart = Owner.Position;
        isInShakeNow = true;

        while (shakeDuration > Stillness && shakeAmount > Stillness)
        {
            var (jolt, skyJolt) = (Jolt(), Jolt());
            shakeDuration *= DecayPerTick;
            shakeAmount *= DecayPerTick;
            Owner.LocalPosition = cameraStart - jolt / 10;
            sky?.LocalPosition = skyStart - (jolt + skyJolt) / 20;
            yield return Wait.Frame;
        }

        // The camera stays where the last, tiny jolt left it: a new level may have placed it meanwhile.
        Owner.LocalRotation = 0;
        sky?.Position = skyStart;
        isInShakeNow = false;
    }

    /// <summary>A random point of a ball as large as the shake, flattened onto the screen.</summary>
    private Vector3 Jolt()
    {
        Vector3 point;
        do
            point = new(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        while (point.LengthSquared() > 1);

        return new(point.XY * shakeAmount, 0);
    }
}
