using System.Diagnostics;

namespace Tandor.Game.Core;

/// <summary>Counts drawn frames against the wall clock, and can show the rate in a small window.</summary>
public sealed class FPSCounter : Component
{
    private const float Frequency = 0.5f;

    private static readonly PerRun<FPSCounter?> _instance = new();

    private int framesPerSec;

    public required SceneObject window { get; init; }

    public required Label label { get; init; }

    /// <summary>Made on first use. Once it has been destroyed the run is ending, and there is none.</summary>
    public static FPSCounter? Instance => (_instance.Value ??= FPSCounterTemplate.Create()).OrNull();

    public static float FPS => Instance?.framesPerSec ?? 0;

    public static void ShowCounter(bool showFPScounter) => Instance?.window.SetActive(showFPScounter);

    public static Color ColorOf(int framesPerSecond) => framesPerSecond switch
    {
        > 29 => Color.Green,
        > 10 => Color.Red,
        _ => Color.Yellow,
    };

    protected override void OnStart() => StartRoutine(Measure());

    private IEnumerator<Wait> Measure()
    {
        while (true)
        {
            var (frames, began) = (Run.Current.DrawnFrames, Stopwatch.GetTimestamp());
            yield return Wait.Seconds(Frequency);

            framesPerSec = (int)Math.Round((Run.Current.DrawnFrames - frames) / Stopwatch.GetElapsedTime(began).TotalSeconds);
            if (window.IsActive)
                (label.Text, label.Color) = ($"{framesPerSec} FPS", ColorOf(framesPerSec));
        }
    }
}
