/*
 * Checks that coins and won levels end up with the right owner, guest or account, when a login or
 * logout meets trouble. The trouble comes from Line, which holds or breaks requests, from a filler
 * file on a small disk, or from Hold, which locks a database file. Tests then compare Progress on
 * the device with what a newly made device finds in the account, and start the device again to see
 * what was really stored. The static managers, Scenes and Platform follow the current device, and
 * Start and CoinsOnServer change it, so the order of the checks matters.
 */
using Microsoft.Extensions.Logging;
using Microsoft.AspNetCore.Http;
using Tandor.Game.Tests.Menus;
using Tandor.Game.Tests.Storage;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>Logging in and out from the main menu while uploads are still on their way, or while the disk is full.</summary>
public sealed class OneAccountSessionTests : CommunityGames, IDisposable
{
    /// <summary>
    /// Held requests are sent on with this client straight to the server's address, so they do not
    /// pass through Line's answers a second time. System proxy settings are ignored.
    /// </summary>
    private static readonly HttpClient Forward = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Null until OnSmallDisk first needs it, and then shared by the devices that the test places
    /// on it.
    /// </summary>
    private SmallDisk? disk;

    /// <summary>
    /// Looked up at each use, because opening the menu again brings another MainMenu. It throws
    /// while no menu is open.
    /// </summary>
    private static LoginPanels Panels => Scenes.Find<MainMenu>()!.login;

    /// <summary>
    /// The class lists IDisposable again so that disposal through the interface arrives here. The
    /// inherited Dispose has to be passed on, or the games and the server of the base class would
    /// not be cleaned up.
    /// </summary>
    void IDisposable.Dispose() => SmallDisk.DisposeAfter(Dispose, disk);

    /// <summary>
    /// Three accounts of progress must stay apart: the win that is still being uploaded for Pilot,
    /// the emptied device after the logout, and the new account that the quick login then makes on
    /// the same device.
    /// </summary>
    [Fact]
    public void A_logout_that_waits_for_a_win_s_upload_sends_it_for_its_account_and_lets_no_other_login_end_early()
    {
        var desk = Start("desk");
        desk.OpenSmallPack(levels: 2);
        desk.Register();
        OpenMenu(desk);
        var release = new TaskCompletionSource();
        // The upload of the win stays unanswered until release is set.
        Line.Answer(new Dictionary<string, RequestDelegate> { ["SaveMyData"] = HeldUntil(release.Task, "SaveMyData") });
        // Turned off while the upload is held, so that the game's time can go on without it, and
        // on again once it is released.
        desk.WaitsForWork = false;
        int won = WinFirstLevel(desk);

        desk.OpenMenu();
        desk.TickSeconds(1);
        Click(desk, "LogoutBttn", "DialoguePopup/OkBttn");
        // Three seconds after the confirmation the player must still be Pilot, since the win has
        // not reached the server.
        desk.TickSeconds(3);
        Assert.Equal(("Pilot", true), (UserLoginManager.userName, UserLoginManager.isLoggedIn));
        Assert.False(Panels.DialogLoggedOut.IsShown);
        release.SetResult();
        desk.WaitsForWork = true;
        desk.FinishRequests();
        Assert.False(UserLoginManager.isLoggedIn);
        Assert.True(Panels.DialogLoggedOut.IsShown);
        Assert.Equal((UserData.StartCoins, 0), (UserDataManager.MyCoins, UserDataManager.MyStars));

        // This login makes another account on the same device. Starting coins and no stars show
        // that nothing of Pilot's win was carried over.
        Click(desk, "FbLoginBttn");
        desk.FinishRequests();
        Assert.True(UserLoginManager.isLoggedIn);
        Assert.Equal((UserData.StartCoins, 0), (UserDataManager.MyCoins, UserDataManager.MyStars));
        var newcomer = Progress(desk);

        Assert.Equal(UserData.StartCoins + won, CoinsOnServer("Pilot"));
        // Shares the social login of "desk" and so enters the same quick account, which must hold
        // what the newcomer had there.
        var elsewhere = Start("elsewhere", platform => platform with { SocialLogin = Server.Device("desk").SocialLogin });
        Assert.True(elsewhere.Await<bool>(done => UserLoginManager.instance.LoginFb(done)));
        Assert.True(elsewhere.Await<bool>(UserLoginManager.instance.EnterAccount));
        elsewhere.FinishRequests();
        Assert.Equal(newcomer, Progress(elsewhere));
    }

    [Fact]
    public void A_logout_first_sends_what_failed_to_go_up_before()
    {
        var desk = Start("desk");
        desk.OpenSmallPack(levels: 2);
        desk.Register();
        // The upload of the win fails here. OpenMenu finishes the failing requests before the line
        // is mended, so the logout is what has to send the win.
        Line.Break(Fault.Killed, "SaveMyData");
        int won = WinFirstLevel(desk);
        OpenMenu(desk);
        Line.Mend();

        Click(desk, "LogoutBttn", "DialoguePopup/OkBttn");
        desk.FinishRequests();

        Assert.False(UserLoginManager.isLoggedIn);
        Assert.Equal(UserData.StartCoins + won, CoinsOnServer("Pilot"));
        // Reads the new device that CoinsOnServer has just left current, so it shows that the
        // level came from the server and not from "desk".
        Assert.NotNull(UserDataManager.GetUserLevelData("small-1"));
    }

    /// <summary>
    /// The disk is filled after the win is stored, so the login is the first thing that finds no
    /// room. No upload may follow, as it would put the guest's progress into an account that was
    /// never entered.
    /// </summary>
    [MountedDiskFact]
    public void A_quick_login_that_cannot_be_stored_does_not_happen_and_the_guest_keeps_what_was_played()
    {
        var guest = OnSmallDisk("guest");
        int won = WinFirstLevel(guest);
        guest.OpenMenu();
        guest.FinishRequests();
        string filler = disk!.Fill();

        Click(guest, "FbLoginBttn");
        guest.FinishRequests();

        Assert.False(UserLoginManager.isLoggedIn);
        Assert.True(Panels.DialogLoggedOut.IsShown);
        Assert.Equal([LocalizationManager.GetText("storage_not_saved")], ShownMessages(guest));
        Assert.DoesNotContain(Line.Requests, request => request.Action is "SaveMyData" or "SaveMyPurseData");
        File.Delete(filler);
        // Starts the same device on the same disk, so this reads what really reached the files.
        guest = OnSmallDisk("guest");
        Assert.False(guest.RestoreSession());
        Assert.Equal(UserData.StartCoins + won, UserDataManager.MyCoins);
    }

    /// <summary>
    /// The player agrees to lose the guest's progress, but the reset finds no room. The login must
    /// then be dropped as a whole: now, after later writes, and at the next start.
    /// </summary>
    [MountedDiskFact]
    public void A_login_whose_reset_cannot_be_stored_does_not_happen_and_is_not_taken_up_at_the_next_start()
    {
        var (guest, onServer) = GuestAskedToReplace();
        var played = Progress(guest);
        string filler = disk!.Fill();

        Click(guest, "DialoguePopup/OkBttn");
        guest.FinishRequests();

        Assert.False(UserLoginManager.isLoggedIn);
        Assert.Equal([LocalizationManager.GetText("storage_not_saved")], ShownMessages(guest));
        Assert.Equal(played, Progress(guest));
        File.Delete(filler);
        // A small change gives the game a reason to write now that there is room. Anything left of
        // the refused login would show in the progress or in the account's coins.
        UserDataManager.SetSound(true);
        guest.FinishRequests();
        Assert.Equal(played, Progress(guest));
        Assert.Equal(onServer, CoinsOnServer("Pilot"));
        guest = OnSmallDisk("guest");
        Assert.False(guest.RestoreSession());
        Assert.Equal(played, Progress(guest));
    }

    [MountedDiskFact]
    public void A_session_restored_at_the_start_whose_reset_cannot_be_stored_is_not_taken_up()
    {
        var desk = Start("desk");
        desk.Register();
        // Has to be read while "desk" is current, because DataService opens the files of the
        // current device.
        var login = new DataService().GetUserLoginToken();
        var laptop = OnSmallDisk("laptop");
        laptop.Register("Other");

        // As a login that was stored and cut off before the device's reset leaves it.
        new DataService().SaveUserLogin(new LoginModel { Token = login, Email = "x", ExpirationDate = DateTime.Now.AddDays(1) });
        laptop = OnSmallDisk("laptop");
        string filler = disk!.Fill();

        Assert.False(laptop.RestoreSession());

        Assert.False(UserLoginManager.isLoggedIn);
        File.Delete(filler);
        // Once there is room, this change lets the game write again, and the login that was not
        // taken up must be gone by the next start.
        UserDataManager.SetSound(true);
        laptop = OnSmallDisk("laptop");
        Assert.False(laptop.RestoreSession());
    }

    /// <summary>
    /// The counterpart of the refused login: if the logout cannot be written, the session, the
    /// progress and the stored login stay, which the restart on the freed disk confirms.
    /// </summary>
    [MountedDiskFact]
    public void A_logout_that_cannot_be_stored_leaves_the_player_logged_in_with_everything()
    {
        var desk = OnSmallDisk("desk");
        desk.Register();
        int won = WinFirstLevel(desk);
        desk.OpenMenu();
        desk.FinishRequests();
        var played = Progress(desk);
        string filler = disk!.Fill();

        Click(desk, "LogoutBttn", "DialoguePopup/OkBttn");
        desk.FinishRequests();

        Assert.True(UserLoginManager.isLoggedIn);
        Assert.True(Panels.DialogLoggedIn.IsShown);
        Assert.Equal([LocalizationManager.GetText("mm_logout_failed")], ShownMessages(desk));
        Assert.Equal(played, Progress(desk));
        File.Delete(filler);
        desk = OnSmallDisk("desk");
        Assert.True(desk.RestoreSession());
        Assert.Equal(played, Progress(desk));
        Assert.Equal(UserData.StartCoins + won, CoinsOnServer("Pilot"));
    }

    [MountedDiskFact]
    public void A_win_kept_on_a_full_disk_reaches_the_server_at_a_logout_made_as_soon_as_there_is_room()
    {
        var desk = OnSmallDisk("desk");
        desk.Register();
        desk.OpenSmallPack(levels: 2);
        // The disk is filled before the win, so the win itself cannot be stored. KeptCount shows
        // that it waits in memory, and the coins do not yet include it.
        string filler = disk!.Fill();
        Assert.Equal(Outcome.Won, desk.Play(HeadlessWins.ShortWay));
        desk.TickSeconds(2);
        Assert.True(DiskTrouble.KeptCount > 0);
        Assert.Equal(UserData.StartCoins, UserDataManager.MyCoins);
        File.Delete(filler);

        // Nothing runs between freeing the disk and this call, so the logout itself has to store
        // the waiting win and send it.
        Assert.True(desk.LogOut());

        Assert.Equal(UserData.StartCoins, UserDataManager.MyCoins);
        // Compared with "more than" because what the win pays was never seen on this device: its
        // coins had not changed before the logout.
        Assert.True(CoinsOnServer("Pilot") > UserData.StartCoins);
        Assert.NotNull(UserDataManager.GetUserLevelData("small-1"));
    }

    [Fact]
    public void A_logout_refused_for_a_win_that_waits_for_the_disk_says_that_the_player_is_still_logged_in()
    {
        var desk = Start("desk");
        desk.OpenSmallPack(levels: 2);
        desk.Register();
        desk.OpenLevel(LevelsManager.instance.GetLocalLevel("small-1")!);
        var holders = new List<Database>();
        // Locks the current device's user data, so this must come after Start. The win that
        // follows can be played but not written.
        Hold(holders, Path.Combine(Platform.DataFolder, UserDataService.databaseName));
        Assert.Equal(Outcome.Won, desk.Play(HeadlessWins.ShortWay));
        desk.TickSeconds(2);
        desk.OpenMenu();
        desk.TickSeconds(1);
        // The failed write has already put up a message. It is closed so that the later check
        // finds just the one from the logout.
        Click(desk, "MessagePopup/CloseBttn");
        Assert.True(DiskTrouble.KeptCount > 0);

        Click(desk, "LogoutBttn", "DialoguePopup/OkBttn");
        desk.FinishRequests();

        Assert.Equal([LocalizationManager.GetText("mm_logout_not_saved")], ShownMessages(desk));
        Assert.True(UserLoginManager.isLoggedIn);
        Assert.True(Panels.DialogLoggedIn.IsShown);
        // Disposing the connections ends their transactions and frees the file. The same clicks
        // then have to succeed, which shows that the refusal was caused by the lock alone.
        holders.ForEach(holder => holder.Dispose());
        Click(desk, "MessagePopup/CloseBttn", "LogoutBttn", "DialoguePopup/OkBttn");
        desk.FinishRequests();
        Assert.False(UserLoginManager.isLoggedIn);
        Assert.Empty(ShownMessages(desk));
    }

    /// <summary>The game is closed while it asks whether the account may replace what the guest played.</summary>
    [MountedDiskFact]
    public void A_login_that_the_player_never_confirmed_stores_and_sends_nothing_and_is_not_taken_up()
    {
        var (guest, onServer) = GuestAskedToReplace();

        // Changes and saves something while the question is still open. It must count for the
        // guest and must not reach the account.
        UserDataManager.AddMyCoins(1);
        guest.FinishRequests();
        var played = Progress(guest);

        Assert.Equal("", new DataService().GetUserLoginToken());
        Assert.Equal(onServer, CoinsOnServer("Pilot"));
        guest = OnSmallDisk("guest");
        Assert.False(guest.RestoreSession());
        Assert.Equal(played, Progress(guest));
        Assert.Equal(onServer, CoinsOnServer("Pilot"));
    }

    /// <summary>
    /// A restored session whose reset cannot be stored leaves its login to be forgotten as soon as the file takes it, and a
    /// login that fails meanwhile changes nothing of that. Another program holds both files meanwhile.
    /// </summary>
    [Fact]
    public void A_login_left_to_be_forgotten_is_forgotten_once_the_file_is_free_though_another_failed_meanwhile()
    {
        var desk = Start("desk");
        desk.Register();
        string token = new DataService().GetUserLoginToken();
        // Makes "laptop" current, so that the login of "desk" is saved in its files. The start
        // after that finds it there as a stored login.
        Start("laptop");
        new DataService().SaveUserLogin(new LoginModel { Token = token, Email = "x", ExpirationDate = DateTime.Now.AddDays(1) });
        var laptop = Start("laptop");
        var holders = new[] { UserDataService.databaseName, DataService.FileName }
            .Select(file => new Database(Path.Combine(Platform.DataFolder, file))).ToList();
        holders.ForEach(holder => holder.Read(db => db.Execute("BEGIN IMMEDIATE")));
        Assert.False(laptop.RestoreSession());

        string outcome = laptop.Await<string>(done =>
            UserLoginManager.instance.LoginUser(HeadlessAccounts.EmailOf("Pilot"), HeadlessAccounts.Password, done));
        // The test accepts a refusal at either step: LoginUser may fail at once, or it may
        // succeed, and then entering the account must fail.
        if (outcome == UserLoginManager.Ok)
            Assert.False(laptop.Await<bool>(UserLoginManager.instance.EnterAccount));
        holders.ForEach(holder => holder.Dispose());
        // With both files free, this change sets off the writing in which the stored login is
        // forgotten.
        UserDataManager.SetSound(true);

        Assert.Equal("", new DataService().GetUserLoginToken());
        laptop = Start("laptop");
        Assert.False(laptop.RestoreSession());
    }

    /// <summary>
    /// A guest confirms a login that replaces what was played, and the game is killed after the login is stored, or after the
    /// device's reset too. Another program holds the next file to be written, so that the kill leaves it as it was.
    /// </summary>
    [Theory]
    [InlineData("quick", "the login is stored")]
    [InlineData("quick", "the device is reset")]
    [InlineData("e-mail", "the login is stored")]
    [InlineData("e-mail", "the device is reset")]
    public void A_confirmed_login_cut_off_between_the_two_files_starts_wholly_as_the_guest_or_wholly_as_the_account(
        string login, string killedAfter)
    {
        // Decides what is expected: once the device was reset, the restart must finish the login;
        // before that, it must remain the guest's.
        bool isAccount = killedAfter == "the device is reset";
        var account = AccountSeenAfresh(login, win: true);
        var holders = new List<Database>();
        // In the case where just the login is stored, the refused reset is logged and the second
        // file is locked at that very moment. The game then cannot take the stored login back,
        // which leaves the files as a kill would.
        var whenRefused = new OnLogged("A change could not be saved.", () =>
        {
            if (!isAccount)
                Hold(holders, Path.Combine(Platform.DataFolder, DataService.FileName));
        });
        var guest = Start("guest", platform => platform with { SocialLogin = Server.Device("desk").SocialLogin, Logger = whenRefused });
        guest.OpenSmallPack(levels: 2);
        Play(guest);
        OpenMenu(guest);
        var played = Progress(guest);
        AskToLogIn(guest, login);
        // Locks the user data before the confirmation, so the reset is refused after the login was
        // stored in the other file.
        if (!isAccount)
            Hold(holders, Path.Combine(Platform.DataFolder, UserDataService.databaseName));

        // The account's copy is asked for once the device is reset, and the login is marked as entered once it has arrived.
        var copy = HeldUntil(Task.CompletedTask, "GetMyData");
        var content = new Database(Path.Combine(Platform.DataFolder, DataService.FileName));
        holders.Add(content);
        if (isAccount)
        {
            Line.Answer(new Dictionary<string, RequestDelegate>
            {
                ["GetMyData"] = context =>
                {
                    // The request for the account's copy shows that the reset is done. Locking the
                    // content file before the reply goes out keeps the login from being marked as
                    // entered.
                    content.Read(db => db.Execute("BEGIN IMMEDIATE"));
                    return copy(context);
                },
            });
        }

        Click(guest, "DialoguePopup/OkBttn");
        guest.FinishRequests();
        Line.Mend();
        // Makes sure that the cut fell where the case wants it; otherwise the checks below could
        // pass for the wrong reason.
        Assert.True(isAccount ? new DataService().LoginAwaitsEntry : whenRefused.IsSeen, killedAfter);
        // Marks where the restarted game's requests begin, so that uploads made before it are not
        // counted.
        int sent = Line.Requests.Count;
        guest = Start("guest", platform => platform with { SocialLogin = Server.Device("desk").SocialLogin });
        // The files are released only after the new start, so that the cut-off run gets no chance
        // to write to them.
        holders.ForEach(holder => holder.Dispose());

        Assert.Equal(isAccount, guest.RestoreSession());
        OpenMenu(guest);
        Assert.Equal(isAccount ? account : played, Progress(guest));
        Assert.DoesNotContain(Line.Requests.Skip(sent), request => request.Action is "SaveMyData" or "SaveMyPurseData");
        // A second restart must come to the same result, so the first one left no half-finished
        // login behind.
        Assert.Equal(isAccount, Start("guest").RestoreSession());
        Assert.Equal(account, AccountSeenAfresh(login, win: false));
    }

    /// <summary>Logs in to the account of the device "desk" from the main menu, up to the question whether it may replace what was played.</summary>
    private static void AskToLogIn(HeadlessGame guest, string login)
    {
        if (login == "quick")
        {
            Click(guest, "FbLoginBttn");
        }
        else
        {
            Click(guest, "EmailLoginBttn");
            guest.TypeInto("LoginPnl/Email", HeadlessAccounts.EmailOf("Pilot"));
            guest.TypeInto("LoginPnl/Password", HeadlessAccounts.Password);
            guest.Press(Key.Enter);
        }

        // The request for the account's state must be answered before the question can appear.
        guest.FinishRequests();
        Assert.Contains(guest.ShownTexts(), text => text.EndsWith("Log in anyway?", StringComparison.Ordinal));
    }

    /// <summary>
    /// What a device that has never seen it finds in the account of the device "desk", by its quick login or its e-mail, after a
    /// win there if asked.
    /// </summary>
    private List<string> AccountSeenAfresh(string login, bool win)
    {
        // A random name gives a device without any stored data, while the social login of "desk"
        // leads to the same quick account.
        var fresh = Start(Guid.NewGuid().ToString("N"), platform => platform with { SocialLogin = Server.Device("desk").SocialLogin });
        fresh.OpenSmallPack(levels: 2);
        // By e-mail, the call with a win registers the account and the call without one logs in to
        // it, so the call with a win has to come first.
        if (login != "quick")
        {
            if (win)
                fresh.Register();
            else
                fresh.LogIn();
        }
        else
        {
            Assert.True(fresh.Await<bool>(done => UserLoginManager.instance.LoginFb(done)));
            Assert.True(fresh.Await<bool>(UserLoginManager.instance.EnterAccount));
        }

        if (win)
            WinFirstLevel(fresh);
        fresh.FinishRequests();
        return Progress(fresh);
    }

    /// <summary>
    /// BEGIN IMMEDIATE takes SQLite's write lock at once. Other connections cannot write to the
    /// file until the holder is disposed, so the caller keeps it in the list and disposes it when
    /// the lock has served.
    /// </summary>
    private static void Hold(List<Database> holders, string path)
    {
        var holder = new Database(path);
        holder.Read(db => db.Execute("BEGIN IMMEDIATE"));
        holders.Add(holder);
    }

    /// <summary>
    /// An account with a win of its own, and a guest with one who logs in to it by e-mail and is asked whether it may replace
    /// what was played. Returns the guest and the account's coins.
    /// </summary>
    private (HeadlessGame Guest, int OnServer) GuestAskedToReplace()
    {
        var desk = Start("desk");
        desk.OpenSmallPack(levels: 2);
        desk.Register();
        // Worked out from the win and not read from the server, so later comparisons also show
        // that this upload arrived.
        int onServer = UserData.StartCoins + WinFirstLevel(desk);
        desk.FinishRequests();
        var guest = OnSmallDisk("guest");
        // A guest without progress would have nothing to replace; this win is what makes the game
        // ask.
        WinFirstLevel(guest);
        guest.OpenMenu();
        guest.FinishRequests();
        Click(guest, "EmailLoginBttn");
        guest.TypeInto("LoginPnl/Email", HeadlessAccounts.EmailOf("Pilot"));
        guest.TypeInto("LoginPnl/Password", HeadlessAccounts.Password);
        guest.Press(Key.Enter);
        guest.TickSeconds(1);
        Assert.Contains(guest.ShownTexts(), text => text.EndsWith("Log in anyway?", StringComparison.Ordinal));
        return (guest, onServer);
    }

    private static void OpenMenu(HeadlessGame game)
    {
        game.OpenMenu();
        game.FinishRequests();
    }

    /// <summary>Wins the first level of the small pack, without waiting for its uploads. Returns the coins that the win paid.</summary>
    private static int WinFirstLevel(HeadlessGame game)
    {
        game.OpenSmallPack(levels: 2);
        // Read after the pack is opened and before the play, so the difference is what this win
        // alone paid, whatever the player had before.
        int before = UserDataManager.MyCoins;
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        game.TickSeconds(2);
        return UserDataManager.MyCoins - before;
    }

    /// <summary>
    /// The run is made current first, because Scenes looks in the current one. The whole list is
    /// returned, so comparing it with a single text also shows that no other message is open.
    /// </summary>
    private static List<string> ShownMessages(HeadlessGame game)
    {
        game.Run.MakeCurrent();
        return [.. Scenes.FindAll<MessagePopup>().Select(popup => popup.messageText.Text)];
    }

    /// <summary>The game's data folder lies on a small disk of its own, the same one at every start of the device.</summary>
    private HeadlessGame OnSmallDisk(string device)
    {
        // Mounted once for a test. Each device has its own folder on it, so a later start finds
        // its earlier files, and one filler takes the room from all of them.
        disk ??= SmallDisk.TryMount(24 * 1024)!;
        var game = Start(device, platform => platform with { DataFolder = Path.Combine(disk.Folder, device) });
        game.OpenSmallPack(levels: 2);
        return game;
    }

    /// <summary>The coins that a device which has never seen the account finds in it; the device stays current.</summary>
    private int CoinsOnServer(string nickName)
    {
        // The random name ensures that no local data can pass for what the server holds.
        var fresh = Start(Guid.NewGuid().ToString("N"));
        fresh.OpenSmallPack(levels: 2);
        fresh.LogIn(nickName);
        return UserDataManager.MyCoins;
    }

    /// <summary>Holds the request until the test lets it go, and then passes it on to the server.</summary>
    private RequestDelegate HeldUntil(Task release, string action) => async context =>
    {
        // Picked before the wait, because another request of the same kind may be recorded in the
        // meantime. The recorded bytes serve as the body to send on.
        var request = Line.Requests.Last(sent => sent.Action == action);
        await release;
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), Server.Address + request.Url);
        message.Content = new ByteArrayContent(request.Bytes);
        foreach (var (name, value) in request.Headers)
        {
            // HttpClient keeps headers such as Content-Type with the content and refuses them on
            // the message, so a refused one is tried there.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        // The status and the body go back to the game; the server's reply headers are not copied.
        using var response = await Forward.SendAsync(message);
        context.Response.StatusCode = (int)response.StatusCode;
        await context.Response.Body.WriteAsync(await response.Content.ReadAsByteArrayAsync());
    };

    /// <summary>Runs an action the first time that the game logs a line.</summary>
    private sealed class OnLogged(string line, Action action) : ILogger
    {
        public bool IsSeen { get; private set; }

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// True at each level, so that code which asks before logging does not skip the awaited
        /// line.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // The formatted text must equal the line exactly. IsSeen is set before the action
            // runs, so an action that causes the same line to be logged does not start itself
            // again.
            if (IsSeen || formatter(state, exception) != line)
                return;

            IsSeen = true;
            action();
        }
    }
}
