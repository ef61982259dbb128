/*
 * Tests the player's own tables, through game.Player directly or through UserDataManager, which
 * works on the same data. Several tests save a row, mark it synced, change it again and ask the
 * GetUnSynced methods whether it is due for the server once more. Others change the tables with
 * SQL first, to see what an upgrade or a refused write leaves behind, or load a server copy over
 * local data.
 */
using SQLite;
using static Tandor.Game.Tests.Storage.StorageFixture;

namespace Tandor.Game.Tests.Storage;

public sealed class PlayerDatabaseTests : IDisposable
{
    private readonly StorageFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Results_only_improve_and_only_a_change_unsyncs_them()
    {
        // There is no row for "a" yet, so these stars are not kept: the test ends with 0 time
        // stars and 1 steps star, not 3 of each.
        game.Player.UpdateUserLevelStars(null, "a", 3, 3, 3);
        game.Player.SaveUserLevelData(null, "a", 0, 1f / 6, 10);
        // A null leaves that kind of star as it is, here at 0.
        game.Player.UpdateUserLevelStars(null, "a", 3, null, 1);
        game.Player.UserLevelDataSetSynced("a");

        // The time is stored as 0.1666667, which is not the same float as 1f / 6. Saving 1f / 6
        // again must still count as no change, or the row would be sent without need.
        game.Player.SaveUserLevelData(null, "a", 0, 1f / 6, 10);
        game.Player.UpdateUserLevelStars(null, "a", 2, 0, 1);
        Assert.Empty(game.Player.GetUnSyncedUserLevelData());

        // Each value is judged by itself: 70 beats a score of 0, but a time of 9 and 11 steps are
        // worse than what is stored, so only the score changes.
        game.Player.SaveUserLevelData(null, "a", 70, 9, 11);
        var row = Assert.Single(game.Player.GetUnSyncedUserLevelData());
        Assert.Equal((70, 0.1666667f, 10), (row.ScoreInt, row.TimeFloat, row.StepsInt));
        Assert.Equal((3, 0, 1), (row.ScoreStarsInt, row.TimeStarsInt, row.StepsStarsInt));
    }

    [Fact]
    public void A_result_that_its_table_refuses_is_a_fault_of_the_game_and_is_not_told_as_a_full_disk()
    {
        UserDataManager.Init();
        game.Execute(
            UserDataService.databaseName,
            "CREATE TRIGGER refuse BEFORE INSERT ON UserLevelData BEGIN SELECT RAISE(ABORT, 'refused'); END");

        UserDataManager.SaveMyData("a", null, 50, 3, 4, 1, 1, 1);

        // The exception comes out on the next tick, not from SaveMyData. The result is not kept
        // for a later try, which is meant for a disk that may get room again.
        Assert.Throws<SQLiteException>(() => game.Host.Tick());
        Assert.Equal((false, 0), (DiskTrouble.IsUntold, DiskTrouble.KeptCount));
        Assert.Null(UserDataManager.GetUserLevelData("a"));
    }

    [Fact]
    public void A_pack_is_passed_once_every_published_level_has_a_whole_result()
    {
        game.Content.SaveLevels([Level("a"), Level("b"), Level("draft", isPublished: false)]);
        LevelsManager.instance.SetPack(700, "pack");
        UserDataManager.SaveMyData("a", "pack", 10, 1, 1, 1, 2, 3);
        // Takes the time and its 2 stars from "a", so its result is no longer whole and the pack
        // is not passed, although both published levels have rows.
        game.Player.DeleteLocalLevelScores("a", deleteScores: false, deleteSteps: false, deleteTime: true);

        UserDataManager.SaveMyData("b", "pack", 10, 1, 1, 3, 3, 3);
        UserDataManager.SaveMyData("no longer installed", "pack", 10, 1, 1, 3, 3, 3);
        Assert.Equal(default, UserDataManager.GetIfPackPassed("pack", setRewardsPaid: true));
        // "a" has 1 + 3 stars left and "b" has 9, which makes 13. The level that is not installed
        // adds none.
        Assert.Equal(13, UserDataManager.MyStars);

        UserDataManager.SaveMyData("a", "pack", 10, 1, 1, 0, 0, 0);
        // The earlier call asked to set the reward as paid while the pack was not passed. That
        // must leave no trace, so the reward is still unpaid here.
        Assert.Equal(new IsPackPassed(true, false), UserDataManager.GetIfPackPassed("pack"));

        game.Player.SetPackPassedSynced("pack");
        // Paying the reward unsyncs the pack's row again, and the better score saved next must not
        // reset the payment.
        UserDataManager.GetIfPackPassed("pack", setRewardsPaid: true);
        UserDataManager.SaveMyData("a", "pack", 20, 1, 1, 0, 0, 0);
        Assert.True(Assert.Single(game.Player.GetUnSyncedPackData()).RewardPaid);
    }

    [Theory]
    [InlineData(700)]
    [InlineData(0)]
    public void A_pack_without_levels_is_never_passed_and_neither_is_no_pack(int current)
    {
        // Pack 700 holds only a draft, and 0 stands for no pack although "loose" carries that
        // number and gets a result. A plain "all levels have results" check would be true for an
        // empty list.
        game.Content.SaveLevels([Level("draft", isPublished: false), Level("loose", packId: 0)]);
        LevelsManager.instance.SetPack(current, "pack");

        UserDataManager.SaveMyData("loose", "pack", 10, 1, 1, 0, 0, 0);

        Assert.False(UserDataManager.GetIfPackPassed("pack").IsPassed);
    }

    [Fact]
    public void A_second_tip_for_a_level_unsyncs_its_row()
    {
        game.Player.AddLevelPassage("a");
        game.Player.SetUserTipsSynced("a");
        Assert.Empty(game.Player.GetUnSyncedUserTips());

        // The hint goes into the row that the passage made, so there is one row with both flags
        // and not a second one.
        game.Player.AddHint("a");

        var tips = Assert.Single(game.Player.GetUnSyncedUserTips());
        Assert.True(tips is { LevelHints: true, LevelPassage: true, LevelPassageScores: false });
    }

    [Fact]
    public void The_ten_newest_replays_and_the_sixty_latest_plays_are_kept()
    {
        game.Content.SaveLevels([Level("a"), Level("b")]);
        for (int i = 0; i < 70; i++)
        {
            // Only the second step names the level, so the replay's level cannot be taken from the
            // first step alone. The times run from 0 to 69, and the ten newest, 69 down to 60,
            // remain.
            game.Player.SaveProgressPassage([new() { Time = i }, new() { LevelId = "a" }]);
            game.Player.AddRecentlyPlayedLevel(i % 2 == 0 ? "a" : "b");
        }

        game.Player.SaveProgressPassage([]);
        // The last round, 69, already played "b". Playing it again at once adds nothing, or the
        // list would start with "bb"; the empty run before it adds no replay either.
        game.Player.AddRecentlyPlayedLevel("b");

        Assert.Equal(
            Enumerable.Range(60, 10).Reverse(), game.Player.GetMyReplays("a").Select(run => (int)run.UserReplayStep[0].Time));
        Assert.Equal(
            string.Concat(Enumerable.Repeat("ba", 30)),
            string.Concat(game.Player.GetRecentlyPlayedLevels().Select(level => level.LevelId)));
    }

    [Fact]
    public void The_purse_never_goes_below_nothing_and_starts_at_nothing_without_a_profile()
    {
        // Taking 500 from the 300 coins at the start stops at 0, and the new balance is returned.
        Assert.Equal(0, game.Player.RemoveMyCoins(500));

        game.Player.ClearDbAndCreateNew();

        Assert.True(game.Player.IsDownloadedPurseData());
        Assert.Equal(50, game.Player.AddMyCoins(50));
    }

    [Fact]
    public void Own_levels_from_the_server_are_published_and_taken_once()
    {
        game.Player.SaveMyLevel("draft");
        game.Player.SaveMyLevel("a");

        // "a" is already there and becomes published, while "b" comes twice and is added once.
        // Saving "a" singly afterwards must not turn it back into a draft.
        game.Player.SaveMyLevels(["a", "b", "b"]);
        game.Player.SaveMyLevel("a");

        Assert.Equal(
            [("draft", false), ("a", true), ("b", true)],
            game.Player.GetMyLevels().Select(row => (row.LevelId, row.IsPublished)));
    }

    /// <summary>
    /// The dropped table can simply be made again. The second case leaves a table without a key
    /// that holds the same LevelId twice, which the upgrade cannot carry over; it must report false
    /// and leave both rows.
    /// </summary>
    [Theory]
    [InlineData(true, "DROP TABLE UserTips")]
    [InlineData(
        false, "DROP TABLE UserLevel", "CREATE TABLE UserLevel (LevelId)", "INSERT INTO UserLevel VALUES ('twice'), ('twice')")]
    public void An_upgrade_keeps_the_rows_and_says_whether_it_worked(bool works, params string[] oldLayout)
    {
        game.Player.AddMyCoins(7);
        game.Player.SaveUserLevelData(null, "a", 70, 9, 11);
        game.Execute(UserDataService.databaseName, oldLayout);
        bool? isUpgraded = null;

        game.Player.UpdateDatabaseSchema(result => isUpgraded = result);

        Assert.Equal(works, isUpgraded);
        // The 307 coins are the 300 at the start and the 7 added, so the purse was neither reset
        // nor counted twice.
        Assert.Equal(
            (307, 70, 10),
            (UserDataManager.MyCoins, game.Player.GetUserLevelData("a")!.ScoreInt, UserDataManager.MyFigures.Count));
        Assert.Equal(works ? 0 : 2, game.Player.GetMyLevels().Count);
    }

    [Fact]
    public void The_server_copy_replaces_what_it_carries_and_nothing_else()
    {
        game.Player.SaveUserLevelData(null, "local", 1, 1, 1);
        game.Player.AddHint("local");
        game.Player.SetMusic(true);

        game.Player.SetMyData(ServerCopy());

        // The copy's LanguageId 2 is read back as language number 1. It says nothing about music
        // or tips, so the local values of both stay.
        Assert.Equal((12, 1, true), (UserDataManager.MyCoins, (int)UserDataManager.Language, UserDataManager.IsMusicOff));
        // Level results are in the copy, so they are replaced as a whole: "local" is gone, and "a"
        // counts as synced.
        Assert.True(Assert.Single(game.Player.GetUserAllLevelsDataById(["local", "a"])) is { ScoreInt: 5, IsSynced: true });
        Assert.Equal("local", Assert.Single(UserDataManager.MyTips).LevelId);
        Assert.Equal([(null, null), (0, 2)], UserDataManager.MyFigures.Select(row => (row.FigureSpecialType, row.Count)));
        Assert.False(game.Player.GetUnSyncedPurseData());

        game.Player.AddMyCrystals(1);
        Assert.True(game.Player.GetUnSyncedPurseData());
    }

    [Fact]
    public void A_server_copy_that_cannot_be_stored_whole_changes_nothing()
    {
        game.Player.SaveUserLevelData(null, "local", 1, 1, 1);
        // The copy also carries level results and figures. When the UserData row cannot be written
        // they have to be undone with it, or the player would be left with a mix of both copies.
        game.Break(UserDataService.databaseName, "UPDATE", nameof(UserData));

        Assert.ThrowsAny<SQLiteException>(() => game.Player.SetMyData(ServerCopy()));

        Assert.Equal("local", Assert.Single(game.Player.GetUserAllLevelsDataById(["local", "a"])).LevelId);
        Assert.Equal(10, game.Player.GetMyFigures().Count);
    }

    /// <summary>
    /// Holds repeated entries on purpose, and the first of each wins: score 5 over 6, and count 2
    /// over 9 for figure 14. In the first figure, -1 and 0 are read back as null.
    /// </summary>
    private static UserDataDTO ServerCopy() => new()
    {
        MyCoins = 12,
        LanguageId = 2,
        MyFigures = "4,-1,0|14,0,2|14,0,9|",
        LevelDatas = [new() { LevelId = "a", Score = 5 }, new() { LevelId = "a", Score = 6 }],
    };
}
