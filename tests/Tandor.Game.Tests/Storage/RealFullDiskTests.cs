/*
 * Plays on a disk that is really full, then deletes the filler and checks what was kept. A win
 * that cannot be written is held back and counted by DiskTrouble.KeptCount, and the next write
 * that succeeds, here SetSound, stores it too. The last game.Start() reads everything from the
 * disk again.
 */
namespace Tandor.Game.Tests.Storage;

/// <summary>The game's data folder on a disk of its own, which the test fills to the last block.</summary>
public sealed class RealFullDiskTests : IDisposable
{
    /// <summary>
    /// Null where no disk can be mounted. The attributes on the tests skip them in that case, which
    /// is why their bodies may use disk without a check.
    /// </summary>
    private readonly SmallDisk? disk = SmallDisk.TryMount(2048);
    private StorageFixture? game;

    public void Dispose() => SmallDisk.DisposeAfter(() => game?.Dispose(), disk);

    [MountedDiskFact]
    public void On_a_full_disk_the_language_stays_a_win_waits_and_a_purchase_costs_nothing()
    {
        game = new StorageFixture(Path.Combine(disk!.Folder, "data"));
        UserDataManager.Init();
        LevelsManager.instance.SaveLevel(StorageFixture.Level("a"));
        // Read before the language change, to show later that the loaded texts stayed English
        // along with the setting.
        string english = LocalizationManager.GetText("storage_not_saved");
        string filler = disk.Fill();

        UserDataManager.SetLanguage((int)Language.Russian);
        UserDataManager.SaveMyData("a", null, 50, 3, 4, 1, 1, 1);
        bool? isBought = null;
        UserDataManager.BuyFiguresInEditor(null, 0, null, 50, ShopСurrency.Coin, answer => isBought = answer);

        Assert.True(DiskTrouble.IsUntold);
        Assert.Equal((Language.English, english), (UserDataManager.Language, LocalizationManager.GetText("storage_not_saved")));
        Assert.Equal((false, UserData.StartCoins, UserData.StartEditorField), (isBought, UserDataManager.MyCoins, UserDataManager.EditorSize));
        Assert.Null(UserDataManager.GetUserLevelData("a"));
        // Only the win waits. The language and the purchase were refused outright, so neither may
        // turn up once there is room.
        Assert.Equal(1, DiskTrouble.KeptCount);

        File.Delete(filler);
        UserDataManager.SetSound(true);
        Assert.Equal(50, UserDataManager.GetUserLevelData("a")?.ScoreInt);
        game.Start();

        Assert.Equal((Language.English, true, UserData.StartCoins), (UserDataManager.Language, UserDataManager.IsSoundOff, UserDataManager.MyCoins));
        Assert.Equal(50, UserDataManager.GetUserLevelData("a")?.ScoreInt);
        // A full disk must not be taken for a damaged database, which would put the player's file
        // aside.
        Assert.Empty(DatabaseFiles.SetAside);
    }

    /// <summary>
    /// Another connection holds the files open, so that their logs are there already and the game opens them on the full disk.
    /// </summary>
    [MountedDiskFact]
    public void Columns_that_a_full_disk_kept_out_are_added_before_the_first_write_and_a_win_waits_for_them()
    {
        game = new StorageFixture(Path.Combine(disk!.Folder, "data"));
        UserDataManager.Init();
        game.Close();
        // Gives the table a layout without one of its columns, which the game has to add when it
        // next opens the file. The game is closed first, so that it does not have the file open
        // meanwhile.
        game.Execute(UserDataService.databaseName, "ALTER TABLE UserLevelData DROP COLUMN IsSynced");
        // ToList opens both connections now. Left lazy, they would open only when first read, with
        // the disk already full.
        var holders = new[] { UserDataService.databaseName, DataService.FileName }.Select(Hold).ToList();
        string filler = disk.Fill();
        game.Start();
        UserDataManager.Init();

        UserDataManager.SaveMyData("a", null, 50, 3, 4, 1, 1, 1);
        Assert.Equal(1, DiskTrouble.KeptCount);

        File.Delete(filler);
        UserDataManager.SetSound(true);
        Assert.Equal((0, 50), (DiskTrouble.KeptCount, UserDataManager.GetUserLevelData("a")?.ScoreInt));
        // Read through the other connection and before the restart, so the column can only have
        // come from the write above and not from a new start.
        Assert.Contains("IsSynced", holders[0].Read(db => db.QueryScalars<string>("SELECT name FROM pragma_table_info('UserLevelData')")));
        holders.ForEach(holder => holder.Dispose());
        game.Start();

        Assert.Equal(50, UserDataManager.GetUserLevelData("a")?.ScoreInt);
        // The win must not even be tried against the table while its column is missing.
        Assert.DoesNotContain(game.Logged, line => line.Contains("has no column", StringComparison.Ordinal));
        Assert.Empty(DatabaseFiles.SetAside);
    }

    /// <summary>
    /// SQLite does not touch a file until the first statement runs, so the query is what really
    /// opens it. The caller disposes the connection.
    /// </summary>
    private Database Hold(string file)
    {
        var database = new Database(Path.Combine(game!.Folder, file));
        database.Read(db => db.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master"));
        return database;
    }

    /// <summary>
    /// The late win completes its pack, or leaves it a level short, while the pack that is open when it is written is a level
    /// short, or complete.
    /// </summary>
    [MountedDiskTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_written_late_counts_toward_the_pack_that_it_was_won_in(bool completesIt)
    {
        game = new StorageFixture(Path.Combine(disk!.Folder, "data"));
        UserDataManager.Init();
        game.Content.SaveLevels([StorageFixture.Level("a1"), StorageFixture.Level("a2"), StorageFixture.Level("b1", packId: 701)]);
        // With true, "a1" is won here and the late "a2" completes pack 700, while 701 still lacks
        // "b1". With false, "b1" completes 701 and the late "a2" leaves 700 without "a1". Judging
        // by the open pack would give the wrong answer both times.
        Win(completesIt ? "a1" : "b1");
        string filler = disk.Fill();
        Win("a2");
        Assert.Equal(1, DiskTrouble.KeptCount);

        // The other pack has to be open before the filler goes, because SetSound then writes the
        // waiting win.
        LevelsManager.instance.SetPack(701, "b");
        File.Delete(filler);
        UserDataManager.SetSound(true);

        Assert.Equal((0, completesIt), (DiskTrouble.KeptCount, UserDataManager.GetIfPackPassed("a").IsPassed));
        game.Start();
        Assert.Equal(completesIt, UserDataManager.GetIfPackPassed("a").IsPassed);

        // A level's name starts with that of its pack, and the packs are 700 and 701.
        static void Win(string levelId)
        {
            string pack = levelId[..1];
            LevelsManager.instance.SetPack(pack == "a" ? 700 : 701, pack);
            UserDataManager.SaveMyData(levelId, pack, 50, 3, 4, 1, 1, 1);
        }
    }
}
