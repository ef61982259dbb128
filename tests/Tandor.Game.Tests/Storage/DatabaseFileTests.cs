/*
 * Checks what becomes of the player and content databases when they are read without the key,
 * damaged on disk, cut off by a killed process or written by a worker while the game reads. Most
 * tests write through the game, close it, change or reopen the files and compare what the managers
 * return after the next start. The fixture owns the folder and keeps the files in use while it
 * runs, so a test calls Close before it touches their bytes. WriteAndKill runs this assembly as a
 * second process on the same folder, and Spoil uses the database's own schema to find the page it
 * overwrites.
 */
using System.Diagnostics;
using System.Text;
using SQLite;

namespace Tandor.Game.Tests.Storage;

public sealed class DatabaseFileTests : IDisposable
{
    private readonly StorageFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_files_are_unreadable_without_the_key()
    {
        game.Content.SaveLevel(StorageFixture.Level("my secret level"));
        game.Player.SaveMyLevel("my secret level");

        foreach (string file in Directory.GetFiles(game.Folder))
        {
            // The game still has the files open, so the reader must allow others to read and
            // write. Latin1 turns each byte into one character, so no byte is lost in decoding and
            // plain text would show up anywhere in the file.
            using var reader =
                new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
            Assert.DoesNotMatch("my secret level|SQLite format|CREATE TABLE", reader.ReadToEnd());
        }

        game.Close();
        // SQLite does not look at a file's content when it is opened, so a query has to follow
        // before a missing key shows as an exception.
        Assert.All([DataService.FileName, UserDataService.databaseName], name => Assert.Throws<SQLiteException>(() =>
        {
            using var keyless = new SQLiteConnection(Path.Combine(game.Folder, name));
            keyless.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master");
        }));
    }

    [Theory]
    [InlineData(UserDataService.databaseName, "start")]
    [InlineData(UserDataService.databaseName, "end")]
    [InlineData(DataService.FileName, "cut")]
    [InlineData(DataService.FileName, "empty")]
    public void A_damaged_file_is_set_aside_and_the_game_starts_on_a_fresh_one(string name, string damage)
    {
        UserDataManager.AddMyCoins(5);
        // Only the access matters: it brings up the level manager before the files are closed and
        // read.
        _ = LevelsManager.instance;
        game.Close();
        string path = Path.Combine(game.Folder, name);
        byte[] bytes = File.ReadAllBytes(path);
        // "start" and "end" keep the file's length and blank 64 or 2000 bytes, "cut" keeps the
        // first half, and "empty" falls to the last arm, which leaves no bytes at all.
        bytes = damage switch
        {
            "start" => [.. new byte[64], .. bytes[64..]],
            "end" => [.. bytes[..^2000], .. new byte[2000]],
            "cut" => bytes[..(bytes.Length / 2)],
            _ => [],
        };
        File.WriteAllBytes(path, bytes);

        game.Start();

        // A player file whose first page is gone has nothing left to read; the end of it holds no coins.
        Assert.Equal(name == DataService.FileName || damage == "end" ? 305 : 300, UserDataManager.MyCoins);
        Assert.NotEmpty(LevelsManager.instance.GetLocalPacks(admin: false));
        // One file set aside means that the healthy database stayed in place, and equal bytes mean
        // that the damaged one was moved as it was, not repaired or rewritten.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(game.Folder, Assert.Single(DatabaseFiles.SetAside))));
    }

    [Fact]
    public void The_main_menu_tells_the_player_where_the_damaged_file_went()
    {
        game.Close();
        File.WriteAllText(Path.Combine(game.Folder, UserDataService.databaseName), "not a database");
        SceneDefinition menu = new("MainMenu", () => _ = (Ui.CreateCamera(), Ui.CreateCanvas(), LevelsManager.instance));
        using var host = new HeadlessHost([menu], new PlatformServices(game.Folder));

        UserDataManager.Init();
        Scenes.Load("MainMenu");
        host.TickSeconds(1);

        string setAside = Path.GetFileName(Assert.Single(Directory.GetFiles(game.Folder, "*.damaged-*")));
        // The search uses the bare file name, without its folder, and just one text on screen may
        // hold it.
        Assert.Single(host.ShownTexts(), text => text.Contains(setAside));
    }

    /// <summary>Sixteen bytes are overwritten in the middle of the page of one table, as a failing disk may leave them.</summary>
    [Theory]
    [InlineData(nameof(UserLevelData), "level results", 0, 463)]
    [InlineData(nameof(UserData), "coins, crystals and settings", 14, UserData.StartCoins)]
    public void A_damaged_page_of_the_player_file_costs_only_its_rows_and_the_menu_says_which(
        string table, string part, int results, int coins)
    {
        game.Content.SaveLevels([.. Enumerable.Range(1, 14).Select(i => StorageFixture.Level($"level {i}", sortNum: i))]);
        LevelsManager.instance.SetPack(700, "pack");
        foreach (int i in Enumerable.Range(1, 14))
            UserDataManager.SaveMyData($"level {i}", "pack", 10 * i, i, i, 1, 2, 3);
        // The 300 coins of a new player and these 163 make the 463 that the first case expects, so
        // the fourteen results saved above add nothing to the purse.
        UserDataManager.AddMyCoins(163);
        Assert.True(UserDataManager.GetIfPackPassed("pack").IsPassed);
        game.Close();
        Spoil(Path.Combine(game.Folder, UserDataService.databaseName), table);

        SceneDefinition menu = new("MainMenu", () => _ = (Ui.CreateCamera(), Ui.CreateCanvas(), LevelsManager.instance));
        using var host = new HeadlessHost([menu], new PlatformServices(game.Folder));
        UserDataManager.Init();
        Scenes.Load("MainMenu");
        host.TickSeconds(1);

        Assert.Equal((results, coins), (new UserDataService().GetUserAllLevelsData().Count, UserDataManager.MyCoins));
        // This must hold in the first case too, where no result row is left, so the answer cannot
        // rest on the surviving results alone.
        Assert.True(UserDataManager.GetIfPackPassed("pack").IsPassed);
        string setAside = Path.GetFileName(Assert.Single(Directory.GetFiles(game.Folder, "*.damaged-*")));
        Assert.Single(host.ShownTexts(), text => text.Contains(setAside) && text.Contains($"could not be read: {part}."));
    }

    [Fact]
    public void A_game_killed_in_the_middle_of_writing_leaves_both_databases_whole()
    {
        // The rounds share one folder, so each pass carries on from the crystals and coins of the
        // last one, and the kill falls on files of different sizes.
        foreach (int rounds in new[] { 3, 20, 45 })
        {
            game.Close();
            int confirmed = WriteAndKill(rounds);
            game.Start();

            var levels = LevelsManager.instance.GetLocalLevels(PlumoPack.UserLevelsId);
            // The writer may have committed more after the last line that was read, so the stored
            // number can be higher than the confirmed one but not lower.
            Assert.True(UserDataManager.MyCrystals >= confirmed);
            Assert.Equal(UserData.StartCoins + UserDataManager.MyCrystals, UserDataManager.MyCoins);
            Assert.Equal(EndlessWriter.LevelsPerRound, levels.Count);
            // One distinct name shows that no save was split. If round 3 was printed and the kill
            // falls in the level save of round 4, there may be 4 crystals while all 40 names still
            // read "3", which passes.
            Assert.True(NumberText.ReadInt(Assert.Single(levels.Select(level => level.Name).Distinct())) >= confirmed);
            Assert.Empty(DatabaseFiles.SetAside);
        }
    }

    [Fact]
    public void The_game_never_sees_half_of_what_a_worker_writes()
    {
        List<PlumoLevel> levels = [.. Enumerable.Range(0, 30).Select(i => StorageFixture.Level($"level {i}"))];
        game.Content.SaveLevels(levels);

        // Count runs the lazy sequence to its end, so the levels are saved 50 times. Each save
        // writes the same 30 levels again, so any other count seen by the reader would be a
        // half-done write.
        var worker = Run.Current.StartWorker(() => Enumerable.Range(0, 50).Count(_ =>
        {
            new DataService().SaveLevels(levels);
            return true;
        }));
        while (!worker.IsCompleted)
            Assert.Equal(levels.Count, game.Content.GetLocalLevels(700).Count);

        // A worker that throws also counts as completed and ends the loop, so its failure would go
        // unnoticed without this check.
        Assert.Null(worker.Exception);
    }

    private int WriteAndKill(int rounds)
    {
        string program = typeof(EndlessWriter).Assembly.Location;
        using var writer = Process.Start(
            new ProcessStartInfo("dotnet", [program, game.Folder]) { RedirectStandardOutput = true })!;
        string? confirmed = null;
        // ReadLine waits until a round has been printed. It gives null once the writer has ended,
        // which the assertion below turns into a failure.
        for (int i = 0; i < rounds; i++)
            confirmed = writer.StandardOutput.ReadLine();

        // The pause of 3, 20 or 45 milliseconds lets the writer get on into later rounds, so that
        // the kill lands at different moments of its work.
        Thread.Sleep(rounds);
        writer.Kill();
        // The process must be gone before the caller starts the game on the same files.
        writer.WaitForExit();
        Assert.NotNull(confirmed);
        return NumberText.ReadInt(confirmed);
    }

    /// <summary>Overwrites 16 bytes in the middle of the first page of a table.</summary>
    private static void Spoil(string path, string table)
    {
        // Declared outside the block so that the database is closed before the file is opened for
        // raw writing.
        long offset;
        using (var database = new Database(path))
        {
            int page = database.Read(db => db.ExecuteScalar<int>("SELECT rootpage FROM sqlite_master WHERE name = ?", table));
            int size = database.Read(db => db.ExecuteScalar<int>("PRAGMA page_size"));
            // SQLite numbers pages from 1. Page 5 of 4096 bytes starts at 16384, and its middle is
            // at 18432. The cast makes the product a long, so it cannot overflow an int.
            offset = ((long)page - 1) * size + size / 2;
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        file.Position = offset;
        file.Write(Enumerable.Repeat((byte)0xA5, 16).ToArray());
    }
}
