/*
 * Measure starts this same assembly again through dotnet with the arguments "bench probe" and
 * stops the clock when the child writes one agreed word to its standard output. Create builds the
 * hidden command that the child runs: either a bare window with one image drawn, or a game played
 * until its menu can be clicked. Both must print that word before anything else, since the parent
 * reads a single line.
 */
using System.CommandLine;
using System.Diagnostics;
using Tandor.Desktop;

namespace Tandor.Tools.Bench;

/// <summary>Times a start from outside: a fresh copy of this program opens a window and says when it is ready.</summary>
public static class StartProbe
{
    private const string Ready = "ready";
    private const int Starts = 5;

    public static string[] ThisProgram => ["dotnet", typeof(StartProbe).Assembly.Location];

    public static Command Create()
    {
        var bare = new Command("bare");
        bare.SetAction(_ => OpenBareWindow());
        var menu = new Command("menu");
        menu.SetAction(_ => OpenMainMenu());
        return new Command("probe") { Hidden = true, Subcommands = { bare, menu } };
    }

    /// <summary>The median milliseconds from the start of the process to its word.</summary>
    public static double Measure(params string[] arguments) => BenchRun.Median(Enumerable.Range(0, Starts).Select(_ =>
    {
        long start = Stopwatch.GetTimestamp();
        using var probe = Process.Start(
            new ProcessStartInfo(ThisProgram[0], [ThisProgram[1], "bench", "probe", .. arguments]) { RedirectStandardOutput = true })!;
        // ReadLine blocks until the child prints a line or closes its output. A child that dies
        // first gives null, which fails here as well.
        if (probe.StandardOutput.ReadLine() != Ready)
            throw new InvalidOperationException($"The start probe \"{arguments[0]}\" failed.");

        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // The time is already taken, so closing the window and deleting the folder do not count.
        probe.WaitForExit();
        return milliseconds;
    }));

    private static void OpenBareWindow()
    {
        using var window = new GameWindow();
        using var image = BareBenchmark.CreateImage();
        BareBenchmark.DrawFrame(window, image);
        Console.WriteLine(Ready);
    }

    /// <summary>A first start, with the built-in server.</summary>
    private static void OpenMainMenu()
    {
        string folder = Directory.CreateTempSubdirectory("tandor-start-").FullName;
        using (var game = new DesktopGame(new LaunchOptions(folder)))
        {
            // Finding the button is not enough: frames go on until a hit test at its centre
            // returns the button itself, with nothing over it.
            while (Scenes.Find("PlayBttn") is not { } play || Pointer.HitTest(play.Rect.OnScreen.Center) != play)
                game.PlayFrame();
            Console.WriteLine(Ready);
        }

        Directory.Delete(folder, recursive: true);
    }
}
