/*
 * Times the start of a bare program and the median of 400 frames that each draw one prepared
 * image, as a baseline for the other figures.
 */
using SkiaSharp;
using Tandor.Desktop;

namespace Tandor.Tools.Bench;

/// <summary>The yardsticks: a window that draws one full-screen image and does nothing else.</summary>
public sealed class BareBenchmark : IBenchmark
{
    private const int Frames = 400;

    public static SKImage CreateImage()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        surface.Canvas.Clear(SKColors.MidnightBlue);
        // The snapshot outlives the surface disposed here, and the caller must dispose it.
        return surface.Snapshot();
    }

    public static void DrawFrame(GameWindow window, SKImage image)
    {
        window.DrawBare(image);
        window.Finish();
    }

    public void Measure(BenchRun bench)
    {
        bench.Add("bare_start_ms", Probe.TimeStart("bare"));

        // The image is made once, outside the timed action, so only drawing and finishing count.
        using var image = CreateImage();
        bench.Add("bare_frame_ms", BenchRun.Median(Enumerable.Range(0, Frames).Select(_ => BenchRun.Milliseconds(() => DrawFrame(bench.Window, image)))));
    }
}
