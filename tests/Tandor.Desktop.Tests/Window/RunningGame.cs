using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Tandor.Desktop.Tests;

/// <summary>The real program on a virtual screen of the window's size, watched through its log.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly string folder;
    private readonly bool isOwnFolder;
    private readonly Process screen;
    private readonly Process game;
    private readonly string display;
    private readonly int screenHeight;

    public RunningGame(params (string Name, string Value)[] environment)
        : this(1280, 720, environment)
    {
    }

    public RunningGame(int screenWidth, int screenHeight, params (string Name, string Value)[] environment)
        : this(null, [], screenWidth, screenHeight, environment)
    {
    }

    /// <param name="dataFolder">The data folder, which outlasts the game; a temporary one when none is given.</param>
    /// <param name="arguments">Further options of the program.</param>
    public RunningGame(
        string? dataFolder, string[] arguments, int screenWidth = 1280, int screenHeight = 720,
        params (string Name, string Value)[] environment)
    {
        (folder, isOwnFolder) = (dataFolder ?? Directory.CreateTempSubdirectory("tandor-").FullName, dataFolder == null);
        this.screenHeight = screenHeight;
        (screen, display) = VirtualScreen.StartServer(screenWidth, screenHeight);
        var start = Launch(folder, [("DISPLAY", display), .. environment]);
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        game = Process.Start(start)!;
    }

    public string Log
    {
        get
        {
            string path = Path.Combine(folder, "tandor.log");
            if (!File.Exists(path))
                return "";

            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    /// <summary>Starts the build beside the tests, or the one that PUBLISHED_GAME names, with no display unless given one.</summary>
    public static ProcessStartInfo Launch(string dataFolder, params (string Name, string Value)[] environment)
    {
        var start = Environment.GetEnvironmentVariable("PUBLISHED_GAME") is { } published
            ? new ProcessStartInfo(published, ["--data", dataFolder])
            : new ProcessStartInfo("dotnet", [typeof(DesktopGame).Assembly.Location, "--data", dataFolder]);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["LC_ALL"] = "C";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return start;
    }

    public void Click(Vector2 pixel) => Xdotool("mousemove", $"{(int)pixel.X}", $"{screenHeight - (int)pixel.Y}", "click", "1");

    /// <summary>Clicks the middle of the bottom row of a window of the program, such as a message box's only button.</summary>
    public void ClickFoot(string windowGeometry, int rowHeight)
    {
        var numbers = Regex.Matches(windowGeometry, @"\d+").Select(match => int.Parse(match.Value, CultureInfo.InvariantCulture)).ToList();
        var (x, y, width, height) = (numbers[1], numbers[2], numbers[4], numbers[5]);
        Xdotool("mousemove", $"{x + (width / 2)}", $"{y + height - (rowHeight / 2)}", "click", "1");
    }

    public void Press(params string[] keys) => Xdotool(["key", "--delay", "60", .. keys]);

    /// <summary>Holds the left button down along the pixels, and lets go at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> pixels)
    {
        List<string> steps = [.. MoveTo(pixels[0]), "mousedown", "1"];
        foreach (var pixel in pixels.Skip(1))
            steps.AddRange([.. MoveTo(pixel), "sleep", "0.05"]);
        Xdotool([.. steps, "mouseup", "1"]);

        string[] MoveTo(Vector2 pixel) => ["mousemove", $"{(int)pixel.X}", $"{screenHeight - (int)pixel.Y}"];
    }

    public bool HasExited => game.HasExited;

    /// <summary>Waits for the program to end by itself, and returns its exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(game.WaitForExit(Patience), "The game did not end.");
        return game.ExitCode;
    }

    public string WindowGeometry() => Xdotool("search", "--name", "^Tandor$", "getwindowgeometry");

    /// <summary>A real window keeps its own pace, so an action is repeated until the log shows its effect.</summary>
    public void RepeatUntilLogged(string line, Action action)
    {
        for (var watch = Stopwatch.StartNew(); !Log.Contains(line, StringComparison.Ordinal); Thread.Sleep(400))
        {
            Assert.False(game.HasExited || watch.Elapsed > Patience, $"The log never said \"{line}\":\n{Log}");
            action();
        }
    }

    /// <summary>Asks the program to end, as closing its window does, and returns its exit code.</summary>
    public int Close()
    {
        Assert.True(TryClose(Patience), "The game did not close.");
        return game.ExitCode;
    }

    /// <summary>Asks the program to end, as closing its window does, and says whether it has ended within the time.</summary>
    public bool TryClose(TimeSpan wait)
    {
        Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).Dispose();
        return game.WaitForExit(wait);
    }

    public void Dispose()
    {
        foreach (var process in new[] { game, screen })
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        if (isOwnFolder)
            Directory.Delete(folder, recursive: true);
    }

    private string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = display } };
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd();
    }
}
