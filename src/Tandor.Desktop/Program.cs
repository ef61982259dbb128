using System.CommandLine;
using System.Runtime.InteropServices;
using SDL;
using Tandor.Game.Core;

namespace Tandor.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var data = new Option<string>("--data") { Description = "The folder that holds the saved game.", HelpName = "DIR" };
        var server = new Option<string>("--server") { Description = "A shared game server, instead of the built-in one.", HelpName = "URL" };
        var scene = new Option<string>("--scene") { Description = "The scene to open first.", HelpName = "NAME" };
        scene.AcceptOnlyFromAmong([.. GameScenes.All.Select(definition => definition.Name)]);

        var root = new RootCommand("Tandor, a sliding puzzle game.") { data, server, scene };
        root.SetAction(parsed => Play(new(parsed.GetValue(data), parsed.GetValue(server), parsed.GetValue(scene))));
        return root.Parse(args).Invoke();
    }

    private static int Play(LaunchOptions options)
    {
        try
        {
            using var game = new DesktopGame(options);
            using var terminated = QuitOn(PosixSignal.SIGTERM, game.Run);
            using var interrupted = QuitOn(PosixSignal.SIGINT, game.Run);
            game.Play();
            return 0;
        }
        catch (LaunchException problem)
        {
            Console.Error.WriteLine(problem.Message);

            // Started at most with its data folder, as a shortcut starts it, the game was most likely clicked on, and nobody sees
            // the console.
            if (options with { DataFolder = null } == new LaunchOptions())
                ShowProblem(problem.Message);
            return 1;
        }
    }

    private static unsafe void ShowProblem(string message) =>
        SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Tandor", message, null);

    /// <summary>A shutdown or Ctrl+C ends the game as closing its window does, so that a level in the editor is saved.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, Run run) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        run.Post(run.Quit);
    });
}
