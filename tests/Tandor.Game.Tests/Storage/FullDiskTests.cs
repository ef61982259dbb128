using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Storage;

public sealed class FullDiskTests : IDisposable
{
    private readonly TestGame game = new();

    private static string Warning => LocalizationManager.GetText("storage_not_saved");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_win_that_cannot_be_saved_says_so_and_the_game_goes_on_and_saves_again_once_there_is_room()
    {
        game.OpenSmallPack();
        SetDiskFull(true);

        game.Play(HeadlessWins.ShortWay);
        game.TickUntil(() => Scenes.Find<WinLevelPopup>() != null);
        game.TickSeconds(1);
        Assert.Single(game.ShownTexts(), Warning);
        Assert.Null(UserDataManager.GetUserLevelData("small-1"));

        SetDiskFull(false);
        game.Click("MessagePopup/CloseBttn");
        game.TickUntil(() => game.Find(nameof(MessagePopup)) == null);
        game.Restart();
        game.Play(HeadlessWins.ShortWay);
        game.TickUntil(() => UserDataManager.GetUserLevelData("small-1") != null);
        Assert.DoesNotContain(Warning, game.ShownTexts());
    }

    [Fact]
    public void A_purchase_that_cannot_be_saved_fails_and_costs_nothing()
    {
        game.OpenSmallPack();
        SetDiskFull(true);

        Assert.False(game.Await<bool>(done => UserDataManager.BuyHint("small-1", done)));

        Assert.Equal(UserData.StartCoins, UserDataManager.MyCoins);
        Assert.Empty(UserDataManager.MyTips);
    }

    /// <summary>Leads every write into a table that is out of row numbers, which SQLite reports as a full disk.</summary>
    private static void SetDiskFull(bool isFull)
    {
        using var database = new Database(Path.Combine(Platform.DataFolder, UserDataService.databaseName));
        database.Write(db =>
        {
            db.Execute("CREATE TABLE IF NOT EXISTS Brim (Id INTEGER PRIMARY KEY AUTOINCREMENT)");
            db.Execute("INSERT OR IGNORE INTO Brim VALUES (?)", long.MaxValue);
            foreach (string table in db.QueryScalars<string>("SELECT name FROM sqlite_master WHERE name LIKE 'User%'"))
            {
                foreach (string change in new[] { "INSERT", "UPDATE" })
                {
                    db.Execute(isFull
                        ? $"CREATE TRIGGER {change}{table} BEFORE {change} ON {table} BEGIN INSERT INTO Brim VALUES (NULL); END"
                        : $"DROP TRIGGER {change}{table}");
                }
            }
        });
    }
}
