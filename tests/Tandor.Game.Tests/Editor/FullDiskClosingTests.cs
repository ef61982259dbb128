using Tandor.Game.Tests.Storage;

namespace Tandor.Game.Tests.Editor;

/// <summary>
/// The editor on a data folder on a disk of its own, which the test fills to the last block. The window asks the run to quit
/// when it is closed, and the program ends once the run agrees.
/// </summary>
public sealed class FullDiskClosingTests : IDisposable
{
    private readonly SmallDisk? disk = SmallDisk.TryMount(4096);

    private static string Question => LocalizationManager.GetText("editor_quitUnsaved");

    private string Folder => Directory.CreateDirectory(Path.Combine(disk!.Folder, "data")).FullName;

    public void Dispose() => disk?.Dispose();

    [MountedDiskFact]
    public void Closing_on_a_full_disk_asks_first_and_a_close_once_there_is_room_keeps_the_drawing()
    {
        string id;
        using (var game = new TestGame(new PlatformServices(Folder)))
        {
            id = DrawTenBricks(game);
            string filler = disk!.Fill();

            Assert.False(Close(game));
            Assert.Equal([Question], game.ShownTexts().Where(IsAboutSaving));
            game.Click("PopUpMessage/Cancel");
            game.TickSeconds(0.5f);
            Assert.False(Close(game));
            Assert.False(Close(game));
            Assert.Equal([Question], game.ShownTexts().Where(IsAboutSaving));

            File.Delete(filler);
            Assert.True(Close(game));
        }

        using (new TestGame(new PlatformServices(Folder)))
        {
            Assert.Equal(id, Assert.Single(UserDataManager.GetMyLevels()).LevelId);
            Assert.Equal(10, new DataService().GetLocalLevel(id)?.Figures.Count);
        }
    }

    [MountedDiskFact]
    public void A_player_who_closes_all_the_same_finds_only_what_was_saved_before()
    {
        using (var game = new TestGame(new PlatformServices(Folder)))
        {
            DrawTenBricks(game);
            string filler = disk!.Fill();
            Assert.False(Close(game));

            game.Click("PopUpMessage/Ok");
            game.TickSeconds(0.5f);
            Assert.True(game.Run.IsQuitRequested);
            File.Delete(filler);
        }

        using (new TestGame(new PlatformServices(Folder)))
            Assert.Empty(UserDataManager.GetMyLevels());
    }

    /// <summary>A new level of the player's own, drawn with the mouse and not saved yet.</summary>
    private static string DrawTenBricks(TestGame game)
    {
        var editor = new EditorDriver(game);
        editor.Open();
        editor.Stroke([.. Enumerable.Range(0, 10).Select(x => ((float)x, 0f))]);
        game.TickSeconds(0.5f);
        Assert.Equal(10, editor.Manager.figures.Count);
        return LevelsManager.instance.editLevelId!;
    }

    /// <summary>Asks the run to quit as closing the window does, and says whether it agreed.</summary>
    private static bool Close(TestGame game)
    {
        game.Run.Quit();
        game.TickSeconds(0.5f);
        return game.Run.IsQuitRequested;
    }

    private static bool IsAboutSaving(string text) =>
        text == Question || text == LocalizationManager.GetText("storage_not_saved");
}
