/*
 * Checks that database files written by an earlier build open with their rows intact and accept
 * new writes. Each test hands StartOn a change, which is applied to staged copies of the stored
 * files before they replace the game's own and the game starts on them. The managers then show
 * what was read, while Columns looks at the table layout in the file itself. Two tests start the
 * game once more to prove that the new writes reached the disk.
 */
namespace Tandor.Game.Tests.Storage;

/// <summary>
/// The files in Earlier were written by a build whose facts row had no account yet: a sound setting, 25 coins more, a result
/// of "old-level", an own level "old-own" and one news item.
/// </summary>
public sealed class EarlierFilesTests : IDisposable
{
    private static readonly string[] Files = [UserDataService.databaseName, DataService.FileName];

    private readonly StorageFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Files_of_an_earlier_build_keep_every_row_and_take_results_purchases_and_settings()
    {
        StartOn(Earlier);

        Assert.Contains(nameof(UserSpecialData.Account), Columns(UserDataService.databaseName, nameof(UserSpecialData)));
        Assert.Equal((325, true), (UserDataManager.MyCoins, UserDataManager.IsSoundOff));
        Assert.Equal(900, UserDataManager.GetUserLevelData("old-level")?.ScoreInt);
        Assert.Equal("Old own", LevelsManager.instance.GetLocalLevel(Assert.Single(UserDataManager.GetMyLevels()).LevelId)?.Name);
        Assert.Equal("Old news", Assert.Single(game.Content.GetNews()).Title);

        UserDataManager.SaveMyData("new-level", null, 500, 9, 10, 1, 1, 1);
        // The assertion is passed as the callback, so a purchase that reports failure fails the
        // test there.
        UserDataManager.BuyHint("old-level", Assert.True);
        UserDataManager.SetMusic(true);
        UserDataManager.AddGamePlayedSeconds(3);
        game.Start();

        Assert.Equal(500, UserDataManager.GetUserLevelData("new-level")?.ScoreInt);
        Assert.True(UserDataManager.UserTipsByLevelId("old-level")?.LevelHints);
        // The hint takes the purse from 325 to 305, and the 3 seconds added give 80, so 77 came
        // from the earlier file.
        Assert.Equal((305, true, 80), (UserDataManager.MyCoins, UserDataManager.IsMusicOff, game.Player.GetGamePlayedSeconds()));
        Assert.Empty(DatabaseFiles.SetAside);
        // A statement that failed on a missing column may leave its trace only in the log, so the
        // log is searched as well.
        Assert.DoesNotContain(game.Logged, line => line.Contains("no such column") || line.Contains("has no column"));
    }

    [Fact]
    public void A_content_table_that_lacks_a_column_gets_it_and_keeps_its_rows()
    {
        // Dropping the column makes a file with an older layout out of the stored one. The start
        // has to add it again before a level with an author can be saved.
        StartOn(folder => Execute(folder, DataService.FileName, "ALTER TABLE PlumoLevel DROP COLUMN Author"));

        Assert.Contains(nameof(PlumoLevel.Author), Columns(DataService.FileName, nameof(PlumoLevel)));
        Assert.Equal("Old own", LevelsManager.instance.GetLocalLevel("old-own")?.Name);
        Assert.True(LevelsManager.instance.SaveLevel(new PlumoLevel { LevelId = "new-own", PlumoPackId = 32, Author = "me" }));
        game.Start();

        Assert.Equal("me", LevelsManager.instance.GetLocalLevel("new-own")?.Author);
        Assert.NotEmpty(LevelsManager.instance.GetLocalPacks(admin: false));
    }

    [Fact]
    public void A_file_that_cannot_take_the_new_layout_is_set_aside_and_the_game_starts_afresh()
    {
        // SQLite cannot add columns to a view, so a view under the table's name blocks the change
        // of layout. The table has to go first, because the two cannot share a name.
        StartOn(folder => Execute(
            folder, UserDataService.databaseName, "DROP TABLE UserTips", "CREATE VIEW UserTips AS SELECT 'a' AS LevelId"));

        Assert.Equal(UserData.StartCoins, UserDataManager.MyCoins);
        string setAside = Assert.Single(DatabaseFiles.SetAside);
        Assert.StartsWith(UserDataService.databaseName + ".damaged-", setAside);
        Assert.True(UserDataManager.SaveMyLevel("fresh"));
        Assert.Equal("fresh", Assert.Single(UserDataManager.GetMyLevels()).LevelId);
    }

    private static string EarlierFolder => Path.Combine(AppContext.BaseDirectory, "Storage", "Earlier");

    /// <summary>
    /// Passed to StartOn when the stored files are to be used just as they are.
    /// </summary>
    private static void Earlier(string folder)
    {
    }

    /// <summary>Lays the earlier files into the game's folder, changed first where the test needs it, and opens them.</summary>
    private void StartOn(Action<string> change)
    {
        // Changes are made to copies in a folder of their own, so the stored files stay the same
        // for the other tests.
        string staging = Directory.CreateTempSubdirectory("tandor-earlier-").FullName;
        try
        {
            foreach (string name in Files)
                File.Copy(Path.Combine(EarlierFolder, name), Path.Combine(staging, name));
            change(staging);
            // The change comes before Close because it needs the key of the running game, and the
            // deletion comes after it because the files must no longer be in use.
            game.Close();
            // Everything in the folder goes, not just the two databases, so that no log of the
            // previous files is left beside the new ones.
            foreach (string file in Directory.GetFiles(game.Folder))
                File.Delete(file);
            foreach (string name in Files)
                File.Copy(Path.Combine(staging, name), Path.Combine(game.Folder, name));
        }
        finally
        {
            Directory.Delete(staging, recursive: true);
        }

        game.Start();
        UserDataManager.Init();
        _ = game.Content;
    }

    /// <summary>Runs while the game is still on its own folder, whose run holds the key.</summary>
    private static void Execute(string folder, string file, params string[] statements)
    {
        using var database = new Database(Path.Combine(folder, file));
        foreach (string statement in statements)
            database.Write(db => db.Execute(statement));
    }

    private List<string> Columns(string file, string table)
    {
        using var database = new Database(Path.Combine(game.Folder, file));
        return database.Read(db => db.QueryScalars<string>($"SELECT name FROM pragma_table_info('{table}')"));
    }
}
