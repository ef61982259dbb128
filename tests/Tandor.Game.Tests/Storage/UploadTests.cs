/*
 * Plays on a local game with a local server beside it and checks which of the player's changes
 * reach the server's copy. LogIn starts the server and restarts the game with its address; changes
 * then go through UserDataManager, Unsynced reads what the game's database still holds as unsent,
 * and ServerCopy asks the server what it has. ServerCopy therefore needs a LogIn before it and a
 * running server.
 */
using Tandor.Server;

namespace Tandor.Game.Tests.Storage;

public sealed class UploadTests : IDisposable
{
    private readonly StorageFixture game = new();
    private readonly ServerOptions options;
    private LocalServer? server;
    private int port;

    /// <summary>
    /// The server's folder lies inside the game's, so deleting the game's folder removes both.
    /// </summary>
    public UploadTests() => options = ServerOptions.Load(Path.Combine(game.Folder, "Server"));

    /// <summary>
    /// The game closes first, so that it makes no calls to a server that is going away. The folder
    /// goes last, when neither side uses it. Closing the game twice does no harm, since its host is
    /// null by then.
    /// </summary>
    public void Dispose()
    {
        game.Close();
        server?.Dispose();
        game.Dispose();
    }

    [Fact]
    public void Nothing_counts_as_synced_while_nobody_is_logged_in()
    {
        PlayAndBuy();
        game.Host.Tick(5);

        Assert.Equal((1, 1, 1, false), Unsynced());
    }

    [Fact]
    public void Every_change_of_a_logged_in_player_reaches_the_server()
    {
        LogIn();

        PlayAndBuy();
        game.Host.TickUntil(() => Unsynced() == (0, 0, 0, true));

        var copy = ServerCopy();
        // No crystals are held before the 7 are added, and the purchases take 5 of them, which
        // leaves 2. The editor field grows by 4 from 10.
        Assert.Equal((230, 2, 14, true), (copy.MyCoins, copy.MyCrystals, copy.MyEditorField, copy.UserReplaysEnabled));
        Assert.Contains("8,-1,10|", copy.MyFigures);
        Assert.True(copy.LevelDatas is [{ Score: 80, TimeStars: 3 }]);
        Assert.True(copy is { Tips: [{ LevelHints: true }], PackData: [{ RewardPaid: true }] });
    }

    [Fact]
    public void What_a_dead_server_missed_is_granted_at_once_and_goes_with_the_next_upload()
    {
        LogIn();
        StopServer();
        // Assert.True is the callback and fails the test when the purchase reports false. A
        // callback that never comes is caught by the look for the figure's row below.
        UserDataManager.BuyFiguresInEditor(FigureTypes.Sensor, 0, null, price: 50, ShopСurrency.Coin, Assert.True);
        UserDataManager.AddEditorSize(4);
        UserDataManager.SaveMyData("a", null, 90, 2, 3, 3, 3, 3);
        game.Host.Tick(5);
        Assert.Contains(UserDataManager.MyFigures, row => row.FigureType == (int)FigureTypes.Sensor);
        Assert.Equal((1, 0, 0, false), Unsynced());

        // The running game still holds the first server's address, so the new one must take the
        // same port.
        server = LocalServer.Start(options, port);
        UserDataManager.AddMyCrystals(1);
        // A worse result on purpose: the copy must keep score 90 and 3 steps, not 10 and 30.
        UserDataManager.SaveMyData("a", null, 10, 20, 30, 1, 1, 1);
        game.Host.TickUntil(() => Unsynced() == (0, 0, 0, true));

        var copy = ServerCopy();
        Assert.Equal((250, 1, 14), (copy.MyCoins, copy.MyCrystals, copy.MyEditorField));
        Assert.Contains("8,-1,10|", copy.MyFigures);
        Assert.True(copy.LevelDatas is [{ Score: 90, Steps: 3, ScoreStars: 3 }]);
    }

    [Fact]
    public void A_row_that_the_server_will_never_take_is_not_sent_again_and_lets_the_copy_come_down()
    {
        LogIn();
        UserDataManager.SaveMyData("a", null, -5, 2.5f, 4, 1, 1, 1);
        UserDataManager.AddMyCrystals(200_000_000);
        // Rows count as synced here though the server keeps neither the negative score nor the
        // huge sum, as the copy shows.
        game.Host.TickUntil(() => Unsynced() == (0, 0, 0, true), seconds: 10);

        var copy = ServerCopy();
        Assert.True(copy is { MyCrystals: 0, LevelDatas: [] });
    }

    private void PlayAndBuy()
    {
        game.Content.SaveLevel(StorageFixture.Level("a"));
        LevelsManager.instance.SetPack(700, "pack");
        UserDataManager.SaveMyData("a", "pack", 80, 2.5f, 4, 1, 2, 3);
        UserDataManager.SaveMyDataStars("a", "pack", 1, 3, 3);
        UserDataManager.GetIfPackPassed("pack", setRewardsPaid: true);
        UserDataManager.AddMyCrystals(7);
        UserDataManager.AddEditorSize(4);
        UserDataManager.BuyHint("a", Assert.True);
        UserDataManager.BuyReplaysEnabled(Assert.True);
        UserDataManager.BuyFiguresInEditor(FigureTypes.Sensor, 0, null, price: 50, ShopСurrency.Coin, Assert.True);
    }

    /// <summary>
    /// Everything is sent when this gives (0, 0, 0, true).
    /// </summary>
    private (int Results, int Tips, int Packs, bool IsPurseSynced) Unsynced() => (
        game.Player.GetUnSyncedUserLevelData().Count, game.Player.GetUnSyncedUserTips().Count,
        game.Player.GetUnSyncedPackData().Count, game.Player.GetUserLevelData()!.IsSynced);

    private void LogIn()
    {
        server = LocalServer.Start(options);
        port = server.Port;
        // A restart on the same folder, because the address is handed over only when a game
        // starts.
        game.Start(platform => platform with { ServerAddress = Task.FromResult(server.Address) });

        bool isLoggedIn = false;
        UserLoginManager.instance.LoginFb(result => isLoggedIn = result);
        game.Host.TickUntil(() => isLoggedIn);
        UserLoginManager.instance.EnterAccount(_ => { });
        game.Host.TickUntil(() => Unsynced().IsPurseSynced);
        game.Host.Tick(10);
    }

    private void StopServer()
    {
        server!.Dispose();
        server = null;
    }

    private UserDataDTO ServerCopy()
    {
        UserDataDTO? copy = null;
        game.Host.Complete(UserDataHttpServices.GetMyData(result => copy = result));
        return copy!;
    }
}
