using Tandor.Game.Results;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Storage;

/// <summary>
/// The data folder on a full disk on which one database still has room in its log and the other has none, so that a change
/// that writes both passes the one commit and fails at the other, as a write-ahead log does when the disk fills.
/// </summary>
public sealed class LateCommitTests : IDisposable
{
    private readonly SmallDisk? disk = SmallDisk.TryMount(24 * 1024);
    private TestGame? game;

    public void Dispose() => SmallDisk.DisposeAfter(() => game?.Dispose(), disk);

    /// <summary>What My Levels lists: the player's levels whose rows the content database holds.</summary>
    private static List<string> Listed =>
    [
        .. LevelsManager.instance.GetLocalLevels(UserDataManager.GetMyLevels().Select(row => row.LevelId))
            .Select(level => level.LevelId),
    ];

    [MountedDiskTheory]
    [InlineData("delete", UserDataService.databaseName)]
    [InlineData("delete", DataService.FileName)]
    [InlineData("move", UserDataService.databaseName)]
    [InlineData("move", DataService.FileName)]
    public void A_change_of_an_own_level_is_whole_or_none_as_told_and_stays_so_after_a_restart(string change, string withRoom)
    {
        Start();
        LevelsManager.instance.SaveLevel(new PlumoLevel { LevelId = "mine", PlumoPackId = PlumoPack.UserLevelsId, Name = "Mine" });
        UserDataManager.SaveMyLevel("mine");
        game!.OpenScene("MyLevels");
        game.TickUntil(() => game.Find("Level_02/DeleteBttn") != null);
        RoomInLog.Leave(withRoom);
        string filler = disk!.Fill();

        string? movedTo = null;
        if (change == "delete")
        {
            game.Click("Level_02/DeleteBttn");
            game.Click("DeleteLevelPopup/OkBttn");
            game.TickSeconds(0.5f);
        }
        else
        {
            movedTo = LevelPublishing.ChangeLevelId("mine");
        }

        // Told that it was not saved, the player finds the level as it was; otherwise the change is whole.
        bool isTold = DiskTrouble.IsUntold || game.ShownTexts().Contains(LocalizationManager.GetText("storage_not_saved"));
        List<string> expected = isTold ? ["mine"] : change == "delete" ? [] : [movedTo!];
        Assert.Equal(expected, Listed);
        Assert.True(movedTo == null || isTold == (movedTo == "mine"));
        File.Delete(filler);
        Start();
        Assert.Equal(expected, Listed);
        Assert.Equal(expected, UserDataManager.GetMyLevels().Select(row => row.LevelId));
    }

    private void Start()
    {
        game?.Dispose();
        game = new TestGame(new PlatformServices(Directory.CreateDirectory(Path.Combine(disk!.Folder, "data")).FullName));
        UserDataManager.Init();
    }
}
