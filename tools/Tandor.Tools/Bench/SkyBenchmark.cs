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

        var (making, frames) = (new List<double>(), new List<double>());
        for (int i = 0; i < Skies; i++)
        {
            // A sky's meshes are prepared for drawing in its first frame, so that frame counts as making it.
            making.Add(BenchRun.Milliseconds(() =>
            {
                manager.SetGameBackground(refresh: true, _ => { });
                host.Run.Tick(() => bench.Window.Draw(host.Run));
                bench.Window.Finish();
            }));
            frames.AddRange(bench.MeasureFrames(host.Run, FramesPerSky));
        }

        bench.Add("sky_make_ms", BenchRun.Median(making));
        bench.Add("sky_frame_ms", BenchRun.Median(frames));
    }
}
