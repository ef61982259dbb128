/*
 * Exercises the database of levels, news, settings and logins, on a StorageFixture that each test
 * gets anew and disposes. Most tests write through game.Content and read back through it, while
 * some go through LevelsManager or UserDataManager to cover the same steps from above. Raw SQL
 * sets up states that the normal calls do not produce, such as an older table layout, and Break
 * makes a kind of change fail, to show that a failed step leaves the old rows in place.
 */
using SQLite;
using static Tandor.Game.Tests.Storage.StorageFixture;

namespace Tandor.Game.Tests.Storage;

public sealed class ContentDatabaseTests : IDisposable
{
    private readonly StorageFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pack_lists_its_published_levels_in_order_and_numbers_them_anew()
    {
        game.Content.SaveLevels(
            [Level("c", sortNum: 20), Level("draft", sortNum: 5, isPublished: false), Level("a", sortNum: 3)]);
        game.Content.SaveLevel(Level("mine", packId: 32, isPublished: false));

        // The numbers 1 and 2 are given to the listed levels alone; the stored row of "c" keeps
        // its 20, as the next line shows.
        Assert.Equal([("a", 1), ("c", 2)], game.Content.GetLocalLevels(700).Select(level => (level.LevelId, level.SortNum)));
        Assert.Equal(20, game.Content.GetLocalLevel("c")!.SortNum);
        // In admin mode the draft counts too, so "c" comes third, after "a" and "draft".
        Assert.Equal(3, game.Content.GetLocalLevelSortNum(700, "c", adminMode: true));
        // Pack 32 lists its level although it is not published, unlike pack 700.
        Assert.Single(game.Content.GetLocalLevels(32));
        Assert.Equal(0, game.Content.GetLocalLevelSortNum(32, "mine"));
        // Levels come in the order asked for. Ids are case-sensitive, so "C" finds nothing, and
        // the text with a quote is compared as a plain value.
        Assert.Equal(["c", "a"], game.Content.GetLocalLevels(["c", "C", "' OR 1 --", "a"]).Select(level => level.LevelId));
    }

    [Fact]
    public void Best_results_only_improve_and_last_as_long_as_the_figures()
    {
        game.Content.SaveLevel(Level("a"));
        game.Content.UpdateLocalLevelScores("a", 50, 8, 4f, "", "first");
        // Each result is judged on its own. The equal score of 50 takes the newer passage, 9 steps
        // lose to 8 and leave "first" in place, and 3.5 seconds beat 4.
        game.Content.UpdateLocalLevelScores("a", 50, 9, 3.5f, "equal", "longer");
        // A lower score changes nothing, and a null leaves the stored value alone.
        game.Content.UpdateLocalLevelScores("a", 40, null, null, "lower", "none");
        Assert.Equal((50, 8, 3.5f, "equal", "first"), Best());

        // Saving the level again with the same figures must not wipe the results.
        game.Content.SaveUpdateLevel(Level("a"));
        game.Content.SaveUserLevelIfNotExist(Level("a"), isPreview: true);
        Assert.Equal((50, 8, 3.5f, "equal", "first"), Best());
        Assert.True(LevelsManager.instance.IfMyLevelFinished("a"));

        // The passage belongs to the steps and goes with them, and without it the level no longer
        // counts as finished.
        game.Content.DeleteLevelScores("a", scores: false, steps: true, time: false);
        Assert.Equal((50, null, 3.5f, "equal", null), Best());
        Assert.False(LevelsManager.instance.IfMyLevelFinished("a"));

        // Other figures make it another puzzle, so the old results would be meaningless and are
        // cleared.
        game.Content.SaveUpdateLevel(new PlumoLevel { LevelId = "a", FiguresJSON = "[]" });
        Assert.Equal(default, Best());

        (int?, int?, float?, string?, string?) Best() => game.Content.GetLocalLevel("a") is { } level
            ? (level.BestScore, level.BestSteps, level.BestTime, level.LevelPassageScores, level.LevelPassage)
            : throw new KeyNotFoundException();
    }

    [Fact]
    public void News_above_the_floor_follows_the_server_and_the_rest_is_left_alone()
    {
        game.Content.UpdateNews(0, [Item(1), Item(2), Item(3), Item(4), Item(5)]);
        game.Content.UpdateNewsItem(game.Content.GetNews().Select(item => Item(item.PlumoNewsId, isRead: true)));
        Assert.Equal(0, game.Content.GetLastNewsIdLast(5));

        // The floor is 2, so item 2 keeps its old date. Above it, 3 is unchanged and stays read, 4
        // has a new date and becomes unread, 5 is missing and goes, 6 is sent twice but stored
        // once, and 7 is new.
        game.Content.UpdateNews(2, [Item(2, day: 9), Item(3), Item(4, day: 8), Item(6), Item(6), Item(7)]);

        Assert.Equal(
            [(4, false), (7, false), (6, false), (3, true), (2, true), (1, true)],
            game.Content.GetNews().Select(item => (item.PlumoNewsId, item.IsRead)));
        Assert.Equal((3, 2), (game.Content.GetUnreadNewsCount(), game.Content.GetLastNewsIdLast(5)));

        // The 250 milliseconds check that a date survives storage exactly; if it did not, item 3
        // would look changed and turn unread.
        static PlumoNews Item(int id, int? day = null, bool isRead = false) =>
            new() { PlumoNewsId = id, DateCreated = new DateTime(2026, 1, day ?? id, 0, 0, 0, 250), IsRead = isRead };
    }

    [Theory]
    [InlineData(1, "new")]
    [InlineData(-1, "")]
    public void Only_the_last_login_is_kept_and_only_until_it_expires(int hoursLeft, string token)
    {
        game.Content.SaveUserLogin(new LoginModel { Token = "old", ExpirationDate = DateTime.Now.AddDays(1) });
        // Replaces the first login. In the expired row "old" would still be valid for a day, so
        // the empty token proves that it is gone.
        game.Content.SaveUserLogin(new LoginModel { Token = "new", ExpirationDate = DateTime.UtcNow.AddHours(hoursLeft) });

        Assert.Equal(token, game.Content.GetUserLoginToken());
    }

    [Fact]
    public void An_older_layout_is_upgraded_once_and_keeps_its_rows()
    {
        game.Content.SaveLevel(Level("a"));
        game.Content.UpdateLocalSettings(5.1m, 3.1m);
        // Imitates an older layout: one column is missing, and there is a further table.
        game.Execute(DataService.FileName, "ALTER TABLE PlumoLevel DROP COLUMN Author", "CREATE TABLE PlumoFigure (Id)");
        var upgrades = new List<bool>();

        LevelsManager.instance.UpdateDatabaseSchema(AppSettings.dbVersion, upgrades.Add);
        // The first call has raised the stored version, so this one finds nothing to do and
        // reports false.
        LevelsManager.instance.UpdateDatabaseSchema(AppSettings.dbVersion, upgrades.Add);
        game.Content.SaveLevel(new PlumoLevel { LevelId = "b", Author = "me" });

        Assert.Equal([true, false], upgrades);
        Assert.Equal((3.2m, 5.1m), (game.Content.GetDbVersion(), game.Content.LocalPacksVersion()));
        Assert.Equal([null, "me"], game.Content.GetLocalLevels(["a", "b"]).Select(level => level.Author));
        // Versions compare as numbers, so 5.10 equals the stored 5.1 and needs no update.
        Assert.Equal((false, true), (game.Content.NeedUpdate(5.10m), game.Content.NeedUpdate(5.2m)));
    }

    [Fact]
    public void A_failed_upgrade_keeps_the_old_rows_and_reports_no_upgrade()
    {
        game.Content.UpdateLocalSettings(null, 3.1m);
        // The table is rebuilt without a key and holds one id twice, which the upgrade cannot
        // carry over. Both rows and version 3.1 must outlast the attempt.
        game.Execute(
            DataService.FileName, "DROP TABLE PlumoLevel", "CREATE TABLE PlumoLevel (LevelId)",
            "INSERT INTO PlumoLevel VALUES ('twice'), ('twice')");
        bool? isUpgraded = null;

        game.Content.UpdateDatabaseSchema(AppSettings.dbVersion, result => isUpgraded = result);

        Assert.False(isUpgraded);
        Assert.Equal(2, game.Content.GetLocalLevels().Count);
        Assert.Equal(3.1m, game.Content.GetDbVersion());
    }

    [Fact]
    public void A_level_takes_its_new_id_whole_or_not_at_all()
    {
        LevelsManager.instance.SaveLevel(Level("old", packId: 32));
        UserDataManager.SaveMyLevel("old");
        LevelsManager.instance.ChangeLevelId("old", "new");
        UserDataManager.ChangeLevelId("old", "new");
        // From here on inserts fail in both databases, after a first change of id has succeeded.
        // The second change must then report false and leave "new" as the single row, neither lost
        // nor doubled.
        game.Break(DataService.FileName, "INSERT", nameof(PlumoLevel));
        game.Break(UserDataService.databaseName, "INSERT", nameof(UserLevel));

        Assert.False(LevelsManager.instance.ChangeLevelId("new", "newer"));
        Assert.False(UserDataManager.ChangeLevelId("new", "newer"));

        Assert.Equal("new", Assert.Single(LevelsManager.instance.GetLocalLevels(32)).LevelId);
        Assert.Equal("new", Assert.Single(UserDataManager.GetMyLevels()).LevelId);
    }
}
