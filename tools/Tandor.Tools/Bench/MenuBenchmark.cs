using Tandor.Tools.Headless;

namespace Tandor.Tools.Bench;

/// <summary>How soon a first start reaches a menu that takes clicks, and what a frame of that menu costs.</summary>
public sealed class MenuBenchmark : IBenchmark
{
    private const int Frames = 400;

    public void Measure(BenchRun bench)
    {
        bench.Add("menu_ready_ms", StartProbe.Measure("menu"));

        using var game = new HeadlessGame();
        game.OpenScene("MainMenu");
        game.TickSeconds(2);
        var frames = bench.MeasureFrames(game.Run, Frames);
        bench.Add("menu_frame_ms", BenchRun.Median(frames));
        bench.Add("menu_frame_p99_ms", BenchRun.Percentile(frames, 99));
    }
}
