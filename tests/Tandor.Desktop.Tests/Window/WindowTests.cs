/*
 * Runs the real program as a process on a virtual screen, steers it with clicks and keys, and
 * judges it by its log, window geometry and exit code. PlacesOf first goes through the same menus
 * in a game without a window to learn which pixels to click. Each step then waits for its line in
 * the log before the next begins, because the same pixel means something else in another scene.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Tandor.Tools.Headless;

namespace Tandor.Desktop.Tests;

public sealed class WindowTests
{
    [LinuxFact]
    public void A_new_player_clicks_through_the_menus_and_wins_the_tutorial_with_keys()
    {
        var places = PlacesOf("PlayBttn", "Pack_12", "Level_01");
        using var game = new RunningGame();

        game.RepeatUntilLogged("scene PacksSelect", () => game.Click(places[0]));
        game.RepeatUntilLogged("scene LevelsSelect", () => game.Click(places[1]));
        game.RepeatUntilLogged("scene Game", () => game.Click(places[2]));

        // Space turns the dialogue's pages, and the tutorial ignores every arrow but the right one.
        game.RepeatUntilLogged("won in 4 steps", () => game.Press("space", "Up", "Right", "Down", "Left"));

        Assert.Contains("1280x720", game.WindowGeometry());
        Assert.Equal(0, game.Close());
        // The log is read after the program has ended, so errors logged while closing count too.
        Assert.Contains("drawing with OpenGL", game.Log);
        Assert.DoesNotContain("[ERR]", game.Log);
    }

    [LinuxFact]
    public void Without_GL_the_game_runs_on_the_software_picture()
    {
        var play = PlacesOf("PlayBttn")[0];
        // The variable names a library that does not exist, so OpenGL cannot be loaded. The click
        // below shows that the game also takes input when it draws in software.
        using var game = new RunningGame(("SDL_OPENGL_LIBRARY", "no-such-library"));

        game.RepeatUntilLogged("scene PacksSelect", () => game.Click(play));

        Assert.Equal(0, game.Close());
        Assert.Contains("drawing with software", game.Log);
    }

    [LinuxFact]
    public void On_a_screen_smaller_than_the_window_it_opens_whole_within_the_screen()
    {
        // The window is otherwise 1280 pixels wide, so it has to shrink; at the full width of this
        // screen it would be 1024x576.
        using var game = new RunningGame(1024, 768);
        game.RepeatUntilLogged("scene MainMenu", () => { });

        // Position and size stand on separate lines, which Singleline lets the pattern cross. The
        // minus signs let a window beyond the left or top edge be read, and then fail the check
        // below with its numbers.
        var geometry = Regex.Match(game.WindowGeometry(), @"Position: (-?\d+),(-?\d+).*Geometry: (\d+)x(\d+)", RegexOptions.Singleline);
        var (x, y, width, height) = (Number(1), Number(2), Number(3), Number(4));
        Assert.True(x >= 0 && y >= 0 && x + width <= 1024 && y + height <= 768, $"The window stands at {x},{y} and is {width}x{height}.");
        // Whole pixels seldom give the exact ratio: 1000x562 is 1.7794 against 1.7778.
        Assert.Equal(16 / 9f, width / (float)height, 0.01f);
        Assert.Equal(0, game.Close());

        int Number(int group) => int.Parse(geometry.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    [LinuxFact]
    public void Without_a_display_the_program_says_so_in_one_line_and_fails()
    {
        string folder = Directory.CreateTempSubdirectory("tandor-").FullName;
        // Launch takes both display variables out of the environment, so none is found even on a
        // desktop.
        var start = RunningGame.Launch(folder);
        start.RedirectStandardError = true;

        using var game = Process.Start(start)!;
        // Read to the end before waiting, since a process that fills the pipe would block and
        // never exit.
        string errors = game.StandardError.ReadToEnd();
        game.WaitForExit();
        Directory.Delete(folder, recursive: true);

        Assert.Equal((1, "Tandor needs a display to open its window, and found none.\n"), (game.ExitCode, errors));
    }

    /// <summary>Where each widget stands when the ones before it have been clicked, learnt from a game with no window.</summary>
    private static List<Vector2> PlacesOf(params string[] widgets)
    {
        using var twin = new HeadlessGame();
        twin.OpenScene("MainMenu");
        var places = new List<Vector2>();
        foreach (string widget in widgets)
        {
            // Gives the scene opened by the previous click time to come up and settle before the
            // widget is looked for.
            twin.TickSeconds(3);
            places.Add(twin.Find(widget)!.Rect.OnScreen.Center);
            twin.Click(widget);
        }

        return places;
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The virtual screen exists only on Linux.";
    }
}
