using Microsoft.AspNetCore.Http;
using Tandor.Game.Tests.Menus;
using Tandor.Game.Tests.Storage;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>Logging in and out from the main menu while uploads are still on their way, or while the disk is full.</summary>
public sealed class OneAccountSessionTests : CommunityGames, IDisposable
{
    private static readonly HttpClient Forward = new(new SocketsHttpHandler { UseProxy = false });

    private SmallDisk? disk;

    private static LoginPanels Panels => Scenes.Find<MainMenu>()!.login;

    void IDisposable.Dispose()
    {
        Dispose();
        disk?.Dispose();
    }

    [Fact]
    public void A_logout_that_waits_for_a_win_s_upload_sends_it_for_its_account_and_lets_no_other_login_end_early()
    {
        var desk = Start("desk");
        desk.OpenSmallPack(levels: 2);
        desk.Register();
        OpenMenu(desk);
        var release = new TaskCompletionSource();
        Line.Answer(new Dictionary<string, RequestDelegate> { ["SaveMyData"] = HeldUntil(release.Task, "SaveMyData") });
        desk.WaitsForWork = false;
        int won = WinFirstLevel(desk);

        desk.OpenMenu();
        desk.TickSeconds(1);
        Click(desk, "LogoutBttn", "DialoguePopup/OkBttn");
        desk.TickSeconds(3);
        Assert.Equal(("Pilot", true), (UserLoginManager.userName, UserLoginManager.isLoggedIn));
        Assert.False(Panels.DialogLoggedOut.IsShown);
        release.SetResult();
        desk.WaitsForWork = true;
        desk.FinishRequests();
        Assert.False(UserLoginManager.isLoggedIn);
        Assert.True(Panels.DialogLoggedOut.IsShown);
        Assert.Equal((UserData.StartCoins, 0), (UserDataManager.MyCoins, UserDataManager.MyStars));

        Click(desk, "FbLoginBttn");
        desk.FinishRequests();
        Assert.True(UserLoginManager.isLoggedIn);
        Assert.Equal((UserData.StartCoins, 0), (UserDataManager.MyCoins, UserDataManager.MyStars));
        var newcomer = Progress(desk);

        Assert.Equal(UserData.StartCoins + won, CoinsOnServer("Pilot"));
        var elsewhere = Start("elsewhere", platform => platform with { SocialLogin = Server.Device("desk").SocialLogin });
        Assert.True(elsewhere.Await<bool>(done => UserLoginManager.instance.LoginFb(done)));
        Assert.True(elsewhere.Await<bool>(UserDataManager.ClearDB));
        elsewhere.FinishRequests();
        Assert.Equal(newcomer, Progress(elsewhere));
    }

    [Fact]
    public void A_logout_first_sends_what_failed_to_go_up_before()
    {
        var desk = Start("desk");
        desk.OpenSmallPack(levels: 2);
        desk.Register();
        Line.Break(Fault.Killed, "SaveMyData");
        int won = WinFirstLevel(desk);
        OpenMenu(desk);
        Line.Mend();

        Click(desk, "LogoutBttn", "DialoguePopup/OkBttn");
        desk.FinishRequests();

        Assert.False(UserLoginManager.isLoggedIn);
        Assert.Equal(UserData.StartCoins + won, CoinsOnServer("Pilot"));
        Assert.NotNull(UserDataManager.GetUserLevelData("small-1"));
    }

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
        Assert.DoesNotContain(Line.Requests, request => request.Action == "GetPlumoUser");
        File.Delete(filler);
        guest = OnSmallDisk("guest");
        Assert.False(guest.RestoreSession());
        Assert.Equal(UserData.StartCoins + won, UserDataManager.MyCoins);
    }

    [MountedDiskFact]
    public void A_login_whose_reset_cannot_be_stored_does_not_happen_and_is_not_taken_up_at_the_next_start()
    {
        var desk = Start("desk");
        desk.OpenSmallPack(levels: 2);
        desk.Register();
        int onServer = UserData.StartCoins + WinFirstLevel(desk);
        desk.FinishRequests();
        var guest = OnSmallDisk("guest");
        WinFirstLevel(guest);
        var played = Progress(guest);
        guest.OpenMenu();
        guest.FinishRequests();
        Click(guest, "EmailLoginBttn");
        guest.TypeInto("LoginPnl/Email", HeadlessAccounts.EmailOf("Pilot"));
        guest.TypeInto("LoginPnl/Password", HeadlessAccounts.Password);
        guest.Press(Key.Enter);
        guest.TickSeconds(1);
        Assert.Contains(guest.ShownTexts(), text => text.EndsWith("Log in anyway?", StringComparison.Ordinal));
        string filler = disk!.Fill();

        Click(guest, "DialoguePopup/OkBttn");
        guest.FinishRequests();

        Assert.False(UserLoginManager.isLoggedIn);
        Assert.Equal([LocalizationManager.GetText("storage_not_saved")], ShownMessages(guest));
        Assert.Equal(played, Progress(guest));
        File.Delete(filler);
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
        Start("desk").Register();
        var laptop = OnSmallDisk("laptop");
        laptop.Register("Other");
        Assert.Equal(UserLoginManager.Ok, laptop.Await<string>(done =>
            UserLoginManager.instance.LoginUser(HeadlessAccounts.EmailOf("Pilot"), HeadlessAccounts.Password, done)));
        laptop = OnSmallDisk("laptop");
        string filler = disk!.Fill();

        Assert.False(laptop.RestoreSession());

        Assert.False(UserLoginManager.isLoggedIn);
        File.Delete(filler);
        UserDataManager.SetSound(true);
        laptop = OnSmallDisk("laptop");
        Assert.False(laptop.RestoreSession());
    }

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
        Assert.Equal([LocalizationManager.GetText("storage_not_saved")], ShownMessages(desk));
        Assert.Equal(played, Progress(desk));
        File.Delete(filler);
        desk = OnSmallDisk("desk");
        Assert.True(desk.RestoreSession());
        Assert.Equal(played, Progress(desk));
        Assert.Equal(UserData.StartCoins + won, CoinsOnServer("Pilot"));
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
        int before = UserDataManager.MyCoins;
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        game.TickSeconds(2);
        return UserDataManager.MyCoins - before;
    }

    private static List<string> ShownMessages(HeadlessGame game)
    {
        game.Run.MakeCurrent();
        return [.. Scenes.FindAll<MessagePopup>().Select(popup => popup.messageText.Text)];
    }

    /// <summary>The game's data folder lies on a small disk of its own, the same one at every start of the device.</summary>
    private HeadlessGame OnSmallDisk(string device)
    {
        disk ??= SmallDisk.TryMount(24 * 1024)!;
        var game = Start(device, platform => platform with { DataFolder = Path.Combine(disk.Folder, device) });
        game.OpenSmallPack(levels: 2);
        return game;
    }

    /// <summary>The coins that a device which has never seen the account finds in it; the device stays current.</summary>
    private int CoinsOnServer(string nickName)
    {
        var fresh = Start(Guid.NewGuid().ToString("N"));
        fresh.OpenSmallPack(levels: 2);
        fresh.LogIn(nickName);
        return UserDataManager.MyCoins;
    }

    /// <summary>Holds the request until the test lets it go, and then passes it on to the server.</summary>
    private RequestDelegate HeldUntil(Task release, string action) => async context =>
    {
        var request = Line.Requests.Last(sent => sent.Action == action);
        await release;
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), Server.Address + request.Url);
        message.Content = new ByteArrayContent(request.Bytes);
        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        using var response = await Forward.SendAsync(message);
        context.Response.StatusCode = (int)response.StatusCode;
        await context.Response.Body.WriteAsync(await response.Content.ReadAsByteArrayAsync());
    };
}
