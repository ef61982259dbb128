using System.Diagnostics;
using Tandor.Desktop;

namespace Tandor.Tools.Bench;

/// <summary>One run of the benchmarks: the figures so far, and the real window that frames are measured in.</summary>
public sealed class BenchRun : IDisposable
{
    private const int WarmUpFrames = 30;
    private const string WorstFrame = "worst_frame_p99_ms";

    private GameWindow? window;

    public OrderedDictionary<string, double> Figures { get; } = [];

    /// <summary>1280×720, with no frame cap.</summary>
    public GameWindow Window => window ??= new GameWindow(waitsForDisplay: false);

    public static double Percentile(IEnumerable<double> values, double percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * percent / 100) - 1)];
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 50);

    public static double Milliseconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Add(string name, double value) => Figures[name] = Math.Round(value, 3);

    /// <summary>Ticks a run and draws each tick in the window. Returns the milliseconds of each whole frame after a warm-up.</summary>
    /// <param name="beforeFrame">Queues the input of the frame with that number, which is negative during the warm-up.</param>
    public List<double> MeasureFrames(Run run, int count, Action<int>? beforeFrame = null)
    {
        var times = new List<double>(count);
        for (int frame = -WarmUpFrames; frame < count; frame++)
        {
            run.MakeCurrent();
            beforeFrame?.Invoke(frame);
            double time = TimeFrame(run);
            if (frame >= 0)
                times.Add(time);
        }

        return times;
    }

    /// <summary>Draws every tick that some steps of a player take, with no warm-up. Returns the milliseconds of each frame.</summary>
    public List<double> MeasureFrames(HeadlessHost host, Action steps)
    {
        var (times, undrawn) = (new List<double>(), host.Advance);
        host.Advance = run => times.Add(TimeFrame(run));
        steps();
        host.Advance = undrawn;
        return times;
    }

    /// <summary>Adds the median and the 99th percentile of a screen's frames. The worst screen is a figure of its own.</summary>
    public void AddFrames(string screen, List<double> times)
    {
        double p99 = Percentile(times, 99);
        Add($"{screen}_frame_ms", Median(times));
        Add($"{screen}_frame_p99_ms", p99);
        Add($"{screen}_frame_max_ms", times.Max());
        Add(WorstFrame, Math.Max(p99, Figures.GetValueOrDefault(WorstFrame)));
    }

    public void Dispose() => window?.Dispose();

    private double TimeFrame(Run run) => Milliseconds(() =>
    {
        Window.Exchange(run);
        run.Tick(() => Window.Draw(run));
        Window.Finish();
    });
}
