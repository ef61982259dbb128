namespace Tandor.Tools.Bench;

/// <summary>What a sky costs to make and to draw, over a dozen different ones.</summary>
public sealed class SkyBenchmark : IBenchmark
{
    private const int Skies = 12;
    private const int FramesPerSky = 40;

    public void Measure(BenchRun bench)
    {
        using var host = new HeadlessHost();
        Ui.CreateCamera();
        var manager = BackgroundManagerTemplate.Create();
        host.Tick();

        using var image = BareBenchmark.CreateImage();
        var (making, frames, ratios) = (new List<double>(), new List<double>(), new List<double>());
        for (int i = 0; i < Skies; i++)
        {
            making.Add(BenchRun.Milliseconds(MakeSky));
            frames.Add(BenchRun.Median(bench.MeasureFrames(host.Run, FramesPerSky)));

            // Bare frames taken in the same moment keep the ratio true on a machine whose load changes.
            ratios.Add(frames[^1] / BenchRun.Median(Enumerable.Range(0, FramesPerSky)
                .Select(_ => BenchRun.Milliseconds(() => BareBenchmark.DrawFrame(bench.Window, image)))));
        }

        bench.Add("sky_make_ms", BenchRun.Median(making));
        bench.Add("sky_frame_ms", BenchRun.Median(frames));
        bench.Add("sky_frame_to_bare", BenchRun.Median(ratios));

        // A drifting sky redraws its clouds only every few frames, a zooming one in each.
        var zooming = bench.MeasureFrames(host.Run, 3 * FramesPerSky, frame => Camera.Main.Size = 5 - frame / 200f);
        bench.Add("sky_zoom_frame_ms", BenchRun.Median(zooming));

        UserDataManager.SetBackgroundSettings(lowBack: true);
        bench.Add("low_sky_make_ms", BenchRun.Median(Enumerable.Range(0, Skies).Select(_ => BenchRun.Milliseconds(MakeSky))));
        bench.Add("low_sky_frame_ms", BenchRun.Median(bench.MeasureFrames(host.Run, FramesPerSky)));

        // A sky's meshes are prepared for drawing in its first frame, so that frame counts as making it.
        void MakeSky()
        {
            manager.SetGameBackground(refresh: true, _ => { });
            host.Run.Tick(() => bench.Window.Draw(host.Run));
            bench.Window.Finish();
        }
    }
}
