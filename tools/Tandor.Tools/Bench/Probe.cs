using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Tandor.Desktop;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Bench;

/// <summary>What only a fresh process can tell. A copy of this program opens a window and answers in one line.</summary>
public static class Probe
{
    private const string Ready = "ready";
    private const int Starts = 5;

    public static string[] ThisProgram => ["dotnet", typeof(Probe).Assembly.Location];

    /// <summary>
    /// Players start a self-contained ReadyToRun build, whose code is compiled ahead. A start is timed in such a build of
    /// these tools, published once for each run; compiling as it goes, the same start takes a third longer.
    /// </summary>
    private static readonly Lazy<string> Published = new(Publish);

    public static Command Create()
    {
        var (bare, menu, memory) = (new Command("bare"), new Command("menu"), new Command("memory"));
        bare.SetAction(_ => OpenBareWindow());
        menu.SetAction(_ => FromMainMenu(_ => Console.WriteLine(Ready)));
        memory.SetAction(_ => FromMainMenu(VisitEveryScreen));
        return new Command("probe") { Hidden = true, Subcommands = { bare, menu, memory } };
    }

    /// <summary>The median milliseconds from the start of the process to its word.</summary>
    public static double TimeStart(string probe) =>
        BenchRun.Median(Enumerable.Range(0, Starts).Select(_ => Ask([Published.Value], probe).Milliseconds));

    /// <summary>The bytes in the working set of a game that has been everywhere, with no collection forced.</summary>
    public static long MeasureMemory() => long.Parse(Ask(ThisProgram, "memory").Answer, CultureInfo.InvariantCulture);

    private static string Publish()
    {
        // A build of its own, so that the one running now is not written over.
        string artifacts = Path.Combine(Repository.Root, "artifacts");
        string folder = Path.Combine(artifacts, "bench-probe");
        string[] arguments =
        [
            "publish", Path.Combine(Repository.Root, "tools", "Tandor.Tools"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "-o", folder, "--artifacts-path", Path.Combine(artifacts, "bench-build"),
            "-p:PublishReadyToRun=true", "-p:UseCurrentRuntimeIdentifier=false", "-v", "quiet",
        ];
        using var publish = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        string said = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"The tools could not be published for timing a start:{Environment.NewLine}{said}");

        return Path.Combine(folder, OperatingSystem.IsWindows() ? "Tandor.Tools.exe" : "Tandor.Tools");
    }

    private static (string Answer, double Milliseconds) Ask(string[] program, string name)
    {
        long start = Stopwatch.GetTimestamp();
        using var probe = Process.Start(
            new ProcessStartInfo(program[0], [.. program[1..], "bench", "probe", name]) { RedirectStandardOutput = true })!;
        string answer = probe.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The probe \"{name}\" failed.");
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        probe.WaitForExit();
        return (answer, milliseconds);
    }

    private static void OpenBareWindow()
    {
        using var window = new GameWindow();
        using var image = BareBenchmark.CreateImage();
        BareBenchmark.DrawFrame(window, image);
        Console.WriteLine(Ready);
    }

    /// <summary>A first start, with the built-in server, up to a menu that takes clicks.</summary>
    private static void FromMainMenu(Action<DesktopGame> goOn)
    {
        string folder = Directory.CreateTempSubdirectory("tandor-start-").FullName;
        using (var game = new DesktopGame(new LaunchOptions(folder)))
        {
            while (Scenes.Find("PlayBttn") is not { } play || Pointer.HitTest(play.Rect.OnScreen.Center) != play)
                game.PlayFrame();
            if (!AppSettings.IsDataLoaded)
                throw new InvalidOperationException("The menu opened without its server.");

            goOn(game);
        }

        Directory.Delete(folder, recursive: true);
    }

    private static void VisitEveryScreen(DesktopGame desktop)
    {
        using var game = new HeadlessGame(desktop.Run)
        {
            Advance = run =>
            {
                for (long before = run.TickCount; run.TickCount == before;)
                    desktop.PlayFrame();
            },
        };

        // A busy machine would pass for a slow device, which gets the plain sky.
        UserDataManager.SetFirstAppStart();
        new EveryScreen(game).Visit();
        Console.WriteLine(Environment.WorkingSet);
    }
}
