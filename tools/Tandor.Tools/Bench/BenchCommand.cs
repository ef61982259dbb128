/*
 * Builds the bench command and runs the benchmarks it discovers. With a display, the bare
 * benchmark runs first, then the others that match the filter, all adding to one BenchRun whose
 * figures are printed and, on request, saved as JSON. On Linux without a display the program
 * starts itself again under a virtual screen and passes on that run's exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Tandor.Desktop;

namespace Tandor.Tools.Bench;

/// <summary>Measures the game's speed and memory. The targets are ratios to the bare figures of the same run.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var json = new Option<string>("--json") { Description = "Also write the figures to a file, as one object.", HelpName = "FILE" };
        var only = new Option<string>("--only") { Description = "Run only the benchmarks whose name contains this, and the bare one." };

        var command = new Command("bench", "Measure the game's speed and memory.")
        {
            json, only, Probe.Create(), ServerLoad.ServerLoadBenchmark.Create(),
        };
        command.SetAction(parsed => HasDisplay ? Measure(parsed.GetValue(only), parsed.GetValue(json)) : RerunOnVirtualScreen());
        return command;
    }

    /// <summary>
    /// Either variable is enough, and an unset one joins as empty text.
    /// </summary>
    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY") + Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static int Measure(string? only, string? jsonFile)
    {
        using var bench = new BenchRun();
        new BareBenchmark().Measure(bench);
        WarmUp.Begin();

        // The visit to every screen goes first. It leaves the driver's cache of shaders as any earlier session would.
        var others = Discovery.CreateAll<IBenchmark>(only).Where(benchmark => benchmark is not BareBenchmark);
        // False sorts before true, so MemoryBenchmark comes first and the rest keep their order,
        // as OrderBy is stable.
        foreach (var benchmark in others.OrderBy(benchmark => benchmark is not MemoryBenchmark))
            benchmark.Measure(bench);

        foreach (var (name, value) in bench.Figures)
            Console.WriteLine(FormattableString.Invariant($"{name,-36}{value,12:0.###}"));
        if (jsonFile != null)
            File.WriteAllText(jsonFile, JsonSerializer.Serialize(bench.Figures));
        return 0;
    }

    private static int RerunOnVirtualScreen()
    {
        // The first argument is dropped because ThisProgram already says what to start. xvfb-run
        // sets DISPLAY for the child, so that run measures instead of starting yet another.
        using var rerun = Process.Start("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", .. Probe.ThisProgram, .. Environment.GetCommandLineArgs()[1..]]);
        rerun.WaitForExit();
        return rerun.ExitCode;
    }
}
