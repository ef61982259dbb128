using Tandor.Tools.Headless;

namespace Tandor.Tools.Bench;

/// <summary>How soon a first start reaches a menu that takes clicks, and what a frame of that menu costs.</summary>
public sealed class MenuBenchmark : IBenchmark
{
    /// <summary>The logo's entrance, the zoom out of the sky, and as long again at rest.</summary>
    private const float Seconds = 10;

    public void Measure(BenchRun bench)
    {
        bench.Add("menu_ready_ms", Probe.TimeStart("menu"));

        using var game = new HeadlessGame();
        game.OpenScene("MainMenu");
        game.TickUntil(() => game.Find("PlayBttn") != null);
        bench.AddFrames("menu", bench.MeasureFrames(game, () => game.TickSeconds(Seconds)));
    }
}
