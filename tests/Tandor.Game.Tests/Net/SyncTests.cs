/*
 * Checks that progress survives between devices, restarts and accounts when the server or single
 * requests fail. Start opens a game on a named device, and starting the same name again stands for
 * a restart with the data kept there. Play makes progress, Progress describes what a game holds,
 * and ProgressOnServer what the account holds, so most checks compare two such descriptions. Line
 * sits before the server and breaks or answers chosen actions, while Server.Stop takes the server
 * itself down.
 */
using Tandor.Game.Tests.Storage;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

public sealed class SyncTests : OnlineGames
{
    [Fact]
    public void What_is_played_after_registering_is_found_from_a_second_game()
    {
        var game = Start();
        game.Register();
        UserDataManager.SetLanguage((int)Language.Russian);
        Play(game);

        Assert.Contains("purse 325 2 12", Progress(game));
        Assert.Equal(Progress(game), ProgressOnServer());
    }

    [Fact]
    public void Logging_out_right_after_registering_loses_nothing_and_leaves_the_start_data()
    {
        var game = Start();
        var startData = Progress(game);
        UserDataManager.SetLanguage((int)Language.Russian);
        Play(game);
        var played = Progress(game);

        game.Await<string>(done => UserLoginManager.instance.RegisterUser(
            HeadlessAccounts.EmailOf("Pilot"), HeadlessAccounts.Password, HeadlessAccounts.Password, "Pilot", done));
        // The log out runs inside the callback of EnterAccount, before FinishRequests lets the
        // outstanding requests end, so the upload of what was played has to survive it.
        UserLoginManager.instance.EnterAccount(_ => UserLoginManager.instance.LogOut());
        game.FinishRequests();

        Assert.Equal(startData, Progress(game));
        Assert.Null(new UserDataService().GetTimeSpanLastSync());
        Assert.Equal(played, ProgressOnServer());
    }

    /// <summary>
    /// With true the game is also restarted while the server is down, so the play happens without a
    /// restored session; with false the running game loses its server midway.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_played_while_the_server_is_down_arrives_once_it_is_back(bool wasDownAtStart)
    {
        var game = Start();
        game.Register();
        Server.Stop();
        if (wasDownAtStart)
            Assert.False((game = Start()).RestoreSession());

        Play(game);
        var played = Progress(game);
        Server.Start();
        game = Start();

        Assert.True(game.RestoreSession());
        Assert.Equal(played, Progress(game));
        Assert.Equal(played, ProgressOnServer());
    }

    [Fact]
    public void A_start_fetches_what_another_device_did_and_otherwise_only_asks()
    {
        Start().Register();
        var other = Start("second");
        other.LogIn();
        Play(other);

        var game = Start();
        game.RestoreSession();
        Assert.Equal(Progress(other), Progress(game));

        // Forgets the earlier traffic, so that the list below holds just the requests of one more
        // start.
        Line.Requests.Clear();
        Start().RestoreSession();
        // With nothing changed elsewhere, a start makes exactly these two requests in this order,
        // and does not fetch the data with GetMyData.
        Assert.Equal(["KelvanorUserInfo", "CheckMarker"], Line.Requests.Select(request => request.Action));
    }

    /// <summary>
    /// The two cases refuse the upload of a level's result and that of the purse, since either may
    /// be left behind by itself.
    /// </summary>
    [Theory]
    [InlineData("SaveMyData")]
    [InlineData("SaveMyPurseData")]
    public void A_changed_copy_does_not_replace_what_could_not_be_sent(string refused)
    {
        var game = Start();
        game.Register();
        Play(game);
        var other = Start("second");
        other.LogIn();
        // A change from the second device makes the server's copy differ from what the first one
        // last saw, so the next start has a reason to fetch it.
        UserDataManager.SaveMyData("Else-wher-e0k4", "32", 5, 1, 1, 0, 0, 0);
        other.FinishRequests();

        Line.Break(Fault.Killed, refused);
        Play(game, score: 999);
        var played = Progress(game);
        (game = Start()).RestoreSession();
        // The upload is still refused here, so the newer copy must not overwrite the score of 999,
        // which exists only on this device.
        Assert.Equal(played, Progress(game));

        Line.Mend();
        (game = Start()).RestoreSession();
        Assert.Equal(played, Progress(game));
        // Once the line is mended both sides are kept: the first device's play and the level won
        // on the second.
        Assert.NotNull(UserDataManager.GetUserLevelData("Else-wher-e0k4"));
    }

    [Fact]
    public void No_purse_is_uploaded_before_the_accounts_own_has_arrived()
    {
        var game = Start();
        game.Register();
        Play(game);
        var played = Progress(game);

        // The second device gets logged in, but the account's data does not reach it.
        Line.Break(Fault.Killed, "GetMyData");
        var other = Start("second");
        other.LogIn();
        UserDataManager.AddMyCoins(1);
        other.FinishRequests();
        Line.Mend();

        // Had the second device sent its purse, with one coin added to its start data, it would
        // have replaced the account's.
        Assert.Equal(played, ProgressOnServer());
    }

    [Fact]
    public void What_is_earned_while_the_first_copy_is_awaited_is_added_to_it_once()
    {
        var game = Start();
        game.Register();
        Play(game);
        Line.Break(Fault.Killed, "GetMyData");
        Start("second").LogIn();
        UserDataManager.AddMyCoins(50);
        UserDataManager.BuyFiguresInEditor(FigureTypes.Sensor, 0, null, 10, ShopСurrency.Coin, Assert.True);
        Line.Mend();

        // Two restarts: the first may add the changes to the copy that arrives, and the second
        // would show it if they were added again.
        Start("second").RestoreSession();
        (game = Start("second")).RestoreSession();

        // The account's 325 coins, plus 50 earned and less 10 spent on sensors, make 365; adding
        // the changes twice would make 405.
        Assert.Contains("purse 365 2 12", Progress(game));
        Assert.Contains($"figure {(int)FigureTypes.Sensor}  10", Progress(game));
        Assert.Equal(Progress(game), ProgressOnServer());
    }

    [Fact]
    public void Logging_in_again_after_the_login_has_lapsed_keeps_what_was_played_and_built()
    {
        Start().Register();
        // Overwrites the stored login with one that ran out a day ago, so the next start cannot
        // restore the session though the data is still there.
        new DataService().SaveUserLogin(new LoginModel { Token = "lapsed", ExpirationDate = DateTime.Now.AddDays(-1) });
        var game = Start();
        Assert.False(game.RestoreSession());
        Play(game);
        UserDataManager.SaveMyLevel("unpublished");
        var played = Progress(game);

        game.LogIn();

        Assert.Equal(played, Progress(game));
        Assert.Single(UserDataManager.GetMyLevels());
        Assert.Equal(played, ProgressOnServer());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_lapsed_login_left_never_reaches_another_account(bool isCutOff)
    {
        var game = Start("second");
        game.Register("Other");
        var others = Progress(game);
        Start().Register();
        // Removes only the login: the first account's progress stays on the device with nobody
        // logged in.
        new DataService().ClearUserLogin();
        Play(game = Start());
        var played = Progress(game);

        // A login cut off before the player could be asked whether to replace what is here is not taken up at the next start.
        if (isCutOff)
        {
            Line.Break(Fault.Killed, "KelvanorUserInfo");
            Assert.Throws<InvalidOperationException>(() => game.LogIn("Other"));
            Line.Mend();
            Assert.False((game = Start()).RestoreSession());
            Assert.Equal(played, Progress(game));
            // A device name never used before, so what it shows after the login comes from the
            // server and not from the device that was cut off.
            game = Start(Guid.NewGuid().ToString("N"));
        }

        game.LogIn("Other");
        Assert.Equal(others, Progress(game));
    }

    /// <summary>
    /// Three owners meet on one device: the quick login, a registered account, and play after that
    /// account's login is gone. A failed quick login must leave that play in place, and a
    /// successful one must bring back the quick account's own progress.
    /// </summary>
    [Fact]
    public void What_a_lapsed_login_left_never_reaches_the_quick_login_that_follows()
    {
        var game = Start();
        Assert.True(game.Await<bool>(UserLoginManager.instance.LoginFb));
        game.Await<bool>(UserLoginManager.instance.EnterAccount);
        game.FinishRequests();
        var quickOnes = Progress(game);
        UserLoginManager.instance.LogOut();
        game.Register();
        new DataService().ClearUserLogin();
        Play(game = Start());

        var played = Progress(game);
        Line.Break(Fault.Killed, "GetPlumoUser");
        Assert.False(game.Await<bool>(UserLoginManager.instance.LoginFb));
        Line.Mend();
        Assert.False((game = Start()).RestoreSession());
        Assert.Equal(played, Progress(game));

        Assert.True(game.Await<bool>(UserLoginManager.instance.LoginFb));
        game.Await<bool>(UserLoginManager.instance.EnterAccount);
        game.FinishRequests();
        Assert.Equal(quickOnes, Progress(game));
    }

    [Fact]
    public void A_copy_without_figures_leaves_the_start_kit()
    {
        var game = Start();
        int kit = UserDataManager.MyFigures.Count;
        game.Register();
        // The coins in this copy are taken over, while null figures must not empty the kit that
        // the game began with.
        Line.Answer("""{"MyCoins":7,"MyEditorField":10,"MyFigures":null}""", action: "GetMyData");

        Start("second").LogIn();

        Assert.Equal((7, kit), (UserDataManager.MyCoins, UserDataManager.MyFigures.Count));
    }

    [Fact]
    public void A_copy_that_arrives_after_the_log_out_is_dropped()
    {
        var game = Start();
        var startData = Progress(game);
        // Played before registering, so the account's copy differs from the start data and would
        // show if it were taken in late.
        Play(game);
        game.Register();

        game = Start("second");
        game.Await<string>(
            done => UserLoginManager.instance.LoginUser(HeadlessAccounts.EmailOf("Pilot"), HeadlessAccounts.Password, done));
        UserLoginManager.instance.EnterAccount(_ => { });
        UserLoginManager.instance.LogOut();
        game.FinishRequests();

        Assert.Equal(startData, Progress(game));
    }

    [Fact]
    public void A_server_that_always_reports_a_change_is_not_asked_for_ever()
    {
        Start().Register();
        Line.Answer("NotSynced", action: "CheckMarker");
        Line.Requests.Clear();

        Start().RestoreSession();

        // One fetch must follow the reported change and a second is allowed; beyond that the game
        // would be going round in a loop.
        Assert.InRange(Line.Requests.Count(request => request.Action == "GetMyData"), 1, 2);
    }

    [Fact]
    public void A_win_kept_for_an_account_holds_the_log_out_until_it_goes_with_it_and_never_reaches_the_guest_that_follows()
    {
        var game = Start();
        game.Register();
        string level = LevelsManager.instance.GetLocalLevels(LevelsManager.instance.GetLocalPacks(false)[0].PlumoPackId)[0].LevelId;
        // The player database refuses to grow from here on, so the win below is kept aside, which
        // KeptCount shows.
        BrimmedTables.SetFull(true, UserDataService.databaseName);
        UserDataManager.SaveMyData(level, null, 140, 5, 9, 3, 3, 3, payNewStars: true);
        Assert.Equal(1, DiskTrouble.KeptCount);

        // Logging out now would lose the win or leave it to the next player, so it is refused and
        // the account stays logged in.
        Assert.False(game.LogOut());
        Assert.True(UserLoginManager.isLoggedIn);
        BrimmedTables.SetFull(false, UserDataService.databaseName);
        Assert.True(game.LogOut());

        Assert.False(UserLoginManager.isLoggedIn);
        Assert.Null(UserDataManager.GetUserLevelData(level));
        // The guest begins with the start coins and nothing is waiting any more, so no later retry
        // can pay him for the account's win.
        Assert.Equal((UserData.StartCoins, 0), (UserDataManager.MyCoins, DiskTrouble.KeptCount));
        Assert.Contains(ProgressOnServer(), line => line.StartsWith($"result {level} 140", StringComparison.Ordinal));
    }
}
