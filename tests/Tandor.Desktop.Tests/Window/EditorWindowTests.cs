using System.Diagnostics;
using System.Numerics;
using Tandor.Engine;
using Tandor.Game.Storage;
using Tandor.Game.Tests.Storage;
using Tandor.Tools.Headless;

namespace Tandor.Desktop.Tests;

public sealed class EditorWindowTests
{
    /// <summary>The game opens with room on the disk; the test fills it once the drawing is done.</summary>
    [MountedDiskFact]
    public void Closing_the_editor_on_a_full_disk_keeps_the_window_until_the_drawing_can_be_saved()
    {
        var cells = PixelsOfBottomRow(10);
        using var disk = SmallDisk.TryMount(24 * 1024)!;
        string folder = Path.Combine(disk.Folder, "data");

        using (var game = new RunningGame(folder, ["--scene", "LevelEditor"]))
        {
            game.RepeatUntilLogged("scene LevelEditor", () => { });

            // A drag over drawn cells takes them away again, so it cannot be repeated until it shows.
            Thread.Sleep(TimeSpan.FromSeconds(3));
            game.Drag(cells);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            string filler = disk.Fill();

            Assert.False(game.TryClose(TimeSpan.FromSeconds(5)), "The game closed on a drawing that it could not save.");
            Assert.False(game.TryClose(TimeSpan.FromSeconds(2)), "A second close let the drawing go.");

            File.Delete(filler);
            Assert.True(game.TryClose(TimeSpan.FromMinutes(1)), "The game did not close once the disk had room.");
        }

        using var next = new HeadlessGame(new PlatformServices(folder));
        var kept = Assert.Single(UserDataManager.GetMyLevels());
        Assert.Equal(cells.Count, new DataService().GetLocalLevel(kept.LevelId)?.Figures.Count);
    }

    /// <summary>
    /// Another program holds the content file when the player leaves the editor: the window tells so at once, where a write that
    /// waited for the file would hold every frame until it gave up.
    /// </summary>
    [Fact]
    public void Leaving_the_editor_while_another_program_holds_the_file_is_told_within_a_second()
    {
        var (cells, back) = (PixelsOfBottomRow(3), PixelOfBack());
        string folder = Directory.CreateTempSubdirectory("tandor-").FullName;
        using (var game = new RunningGame(folder, ["--scene", "LevelEditor"]))
        {
            game.RepeatUntilLogged("scene LevelEditor", () => { });
            Thread.Sleep(TimeSpan.FromSeconds(3));
            game.Drag(cells);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            using var twin = new HeadlessGame(new PlatformServices(folder));
            using var holder = new Database(Path.Combine(folder, DataService.FileName));
            holder.Read(db => db.Execute("BEGIN IMMEDIATE"));

            var watch = Stopwatch.StartNew();
            game.Click(back);
            game.RepeatUntilLogged("A change could not be saved.", () => { });

            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"The warning came {watch.Elapsed.TotalSeconds:0.00} s after the click.");
        }

        Directory.Delete(folder, recursive: true);
    }

    private static Vector2 PixelOfBack()
    {
        using var twin = new HeadlessGame();
        new EditorDriver(twin).Open();
        twin.TickSeconds(1);
        return twin.Find("MenuPanel/BackBttn")!.Rect.OnScreen.Center;
    }

    /// <summary>Where the cells of the editor's bottom row stand, learnt from a game with no window.</summary>
    private static List<Vector2> PixelsOfBottomRow(int count)
    {
        using var twin = new HeadlessGame();
        var editor = new EditorDriver(twin);
        editor.Open();
        twin.TickSeconds(1);
        return [.. Enumerable.Range(0, count).Select(x => editor.PixelOf(x, 0))];
    }
}
