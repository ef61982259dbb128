/*
 * Starts the game as a separate process and checks that it ends with code 1 and exactly the
 * expected error text, or with a message box. Each test has its own temporary folder, which
 * Dispose removes. Root is not held back by file modes, so the set-up and the clean-up branch on
 * IsRoot and use mounts there.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Tandor.Desktop.Tests;

/// <summary>The real program, started as a player or a script starts it, on folders that it cannot use.</summary>
[SupportedOSPlatform("linux")]
public sealed class LaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tandor-").FullName;

    public void Dispose()
    {
        // The mount has to go before the folder can be deleted. Where a test mounted nothing, -q
        // keeps umount quiet, and its exit code is not looked at.
        if (IsRoot)
            Process.Start("umount", ["-q", folder]).WaitForExit();
        else
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(folder, recursive: true);
    }

    private static bool IsRoot => Environment.UserName == "root";

    [Fact]
    public void An_empty_data_folder_gets_one_line_and_no_trace()
    {
        var (code, errors) = Launch("");

        Assert.Equal((1, "\"\" names no folder. Give --data a folder, or leave it out for the usual one.\n"), (code, errors));
    }

    [Fact]
    public void A_file_given_for_the_data_folder_is_called_a_file()
    {
        string file = Path.Combine(folder, "saved.db3");
        File.WriteAllText(file, "");

        var (code, errors) = Launch(file);

        Assert.Equal((1, $"{file} is a file. Give --data a folder, or leave it out for the usual one.\n"), (code, errors));
    }

    [Fact]
    public void A_read_only_folder_with_a_saved_game_is_called_read_only_and_not_taken()
    {
        string data = Path.Combine(folder, "data");
        // Opened and disposed at once for the files it leaves, so that the folder holds a saved
        // game before it turns read-only.
        using (new DesktopPlatform(new LaunchOptions(data, "http://127.0.0.1:1")))
        {
        }

        MakeReadOnly(data);
        var (code, errors) = Launch(data);

        Assert.Equal((1, $"The data folder {data} is read-only. Allow writing there, or choose another with --data.\n"), (code, errors));
    }

    /// <summary>A player's shortcut may name the data folder, and the player sees no console there.</summary>
    [RootFact]
    public void A_data_folder_on_a_full_disk_is_told_in_a_message_box_too()
    {
        Mount("-t", "tmpfs", "-o", "size=2m", "tmpfs", folder);
        using var game = new RunningGame(Path.Combine(folder, "data"), []);

        // A game that exits without a box ends the loop too, and the check for "Geometry" then
        // fails at once instead of after a minute.
        for (var watch = Stopwatch.StartNew(); game.WindowGeometry() == "" && !game.HasExited; Thread.Sleep(200))
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), "No message box opened.");

        string box = game.WindowGeometry();
        Assert.Contains("Geometry", box);
        game.ClickFoot(box, rowHeight: 56);
        Assert.Equal(1, game.WaitForExit());
    }

    /// <summary>Root writes through any mode, so for root the folder lies on a file system mounted read-only.</summary>
    private void MakeReadOnly(string data)
    {
        if (!IsRoot)
        {
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return;
        }

        // The data moves out first because a mount on the folder hides what lies in it. It comes
        // back by copying, since a move cannot cross file systems, and the remount comes last,
        // while writing is still needed before it. Files directly in the data folder are copied,
        // subfolders are not.
        string copy = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());
        Directory.Move(data, copy);
        Mount("-t", "tmpfs", "-o", "size=16m", "tmpfs", folder);
        Directory.CreateDirectory(data);
        foreach (string file in Directory.GetFiles(copy))
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        Directory.Delete(copy, recursive: true);
        Mount("-o", "remount,ro", folder);
    }

    private static void Mount(params string[] arguments)
    {
        using var mount = Process.Start("mount", arguments);
        mount.WaitForExit();
        Assert.Equal(0, mount.ExitCode);
    }

    private static (int Code, string Errors) Launch(string data)
    {
        var start = RunningGame.Launch(data);
        start.RedirectStandardError = true;
        using var game = Process.Start(start)!;
        // Read to the end before waiting: a game blocked on a full pipe would never exit.
        string errors = game.StandardError.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, errors);
    }

    private sealed class RootFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; any other text skips it and is shown as the reason.
        /// </summary>
        public RootFactAttribute() => Skip = IsRoot ? null : "Only root mounts the small disk.";
    }
}
