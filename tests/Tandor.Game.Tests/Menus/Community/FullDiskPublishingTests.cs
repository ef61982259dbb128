/*
 * Checks what publishing a level leaves behind when the maker's disk is full, either before the
 * share code is stored or just after. The constructor mounts a small disk and starts the game with
 * its data folder there; without a mounted disk both stay null, and the tests depend on
 * MountedDiskFact. Each test makes a draft, fills the disk at a chosen moment, uploads, and then
 * deletes the filler to see how things recover.
 */
using Microsoft.AspNetCore.Http;
using Tandor.Game.Tests.Storage;

namespace Tandor.Game.Tests.Menus;

/// <summary>A maker whose data folder is on a disk of its own, which the test fills to the last block.</summary>
public sealed class FullDiskPublishingTests : CommunityGames, IDisposable
{
    private const string Player = "Maker";

    private readonly SmallDisk? disk = SmallDisk.TryMount(4096);
    private readonly HeadlessGame? game;

    public FullDiskPublishingTests()
    {
        if (disk == null)
            return;

        game = Start(Player, platform => platform with { DataFolder = disk.Folder });
        game.Register(Player);
    }

    private static string Warning => LocalizationManager.GetText("storage_not_saved");

    /// <summary>
    /// Single throws on none or several rows, so each use also checks that publishing has neither
    /// lost the level nor listed it twice.
    /// </summary>
    private static UserLevel OnlyRow => UserDataManager.GetMyLevels().Single();

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not on the
    /// base method that this one hides.
    /// </summary>
    public new void Dispose() => SmallDisk.DisposeAfter(base.Dispose, disk);

    [MountedDiskFact]
    public void A_draft_is_not_published_under_its_own_id_when_its_share_code_cannot_be_stored()
    {
        string draft = MakeDraft();
        Open(game!, "MyLevels");
        // Filled after the draft is stored and the screen is open, so storing the share code is
        // the first write that has to fail.
        string filler = disk!.Fill();

        Upload("Comet");

        Assert.Contains(Warning, game!.ShownTexts());
        Assert.Null(game.Find("LoadPopup"));
        Assert.Empty(Asked("SaveLevelImage"));
        Assert.Equal(0, game.Ask<int>(EditorWebMethods.GetMyLevelsCount));
        Assert.Equal((draft, false), (OnlyRow.LevelId, OnlyRow.IsPublished));

        File.Delete(filler);
        Click(game, "MessagePopup/CloseBttn");
        Upload("Comet");
        string code = OnlyRow.LevelId;
        // A new game on the same folder has to read the row and the level back from the disk,
        // which proves that they were stored and not just held in memory.
        Start(Player, platform => platform with { DataFolder = disk.Folder });

        Assert.Matches("^[A-Za-z0-9]{4}-[A-Za-z0-9]{4}-[A-Za-z0-9]{4}$", code);
        Assert.Equal((code, true), (OnlyRow.LevelId, OnlyRow.IsPublished));
        Assert.Equal(("Comet", Player), (LevelsManager.instance.GetLocalLevel(code)?.Name, LevelsManager.instance.GetLocalLevel(code)?.Author));
    }

    /// <summary>The server's answer comes when the disk has just filled up, after the share code was stored.</summary>
    [MountedDiskFact]
    public void A_level_that_the_server_published_is_marked_so_as_soon_as_the_disk_has_room()
    {
        MakeDraft();
        Open(game!, "MyLevels");
        string? filler = null;
        Line.Answer(
            new Dictionary<string, RequestDelegate>
            {
                ["SaveUserLevel"] = context =>
                {
                    // Runs while the upload waits for its answer. The share code is on the disk by
                    // then, and the write that marks the level as published is the one that finds
                    // no room.
                    filler = disk!.Fill();
                    return context.Response.WriteAsync("Ok");
                },
            });

        Upload("Comet");
        Assert.False(OnlyRow.IsPublished);
        Assert.Contains(Warning, game!.ShownTexts());

        File.Delete(filler!);
        Line.Mend();
        // Nothing is clicked or uploaded again: within these seconds the game must store the mark
        // by itself.
        game.TickSeconds(6);

        Assert.True(OnlyRow.IsPublished);
        Assert.Equal("Comet", LevelsManager.instance.GetLocalLevel(OnlyRow.LevelId)?.Name);
    }

    /// <summary>A level made from the list of own levels, which names it by a draft id until it is published.</summary>
    private string MakeDraft()
    {
        game!.Run.MakeCurrent();
        var level = game.MakeLevel(null, Jpeg);
        string draft = Guid.NewGuid().ToString();
        // The draft id must replace the old one in three places, the stored level, the player's
        // list and the name of the picture file, or they would no longer belong together.
        LevelsManager.instance.ChangeLevelId(level.LevelId, draft);
        UserDataManager.ChangeLevelId(level.LevelId, draft);
        File.Move(
            Path.Combine(IOHelpers.LevelImagesFolder, level.LevelId + ".jpg"), Path.Combine(IOHelpers.LevelImagesFolder, draft + ".jpg"));
        return draft;
    }

    private void Upload(string name)
    {
        Click(game!, "UploadBttn");
        game!.Type(name);
        game.Press(Key.Enter);
        game.TickSeconds(2);
    }
}
