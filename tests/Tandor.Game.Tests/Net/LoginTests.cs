/*
 * Checks how a player gets into an account: by the popup and its keys, by the quick login, or by a
 * login stored at an earlier start. Popup tests go through OpenPopup, which collects the popup's
 * replies in answers, and Submit, which fills the fields as a player would. The other tests call
 * UserLoginManager directly and compare Session or Progress. Calling Start again under the same
 * name acts as a restart of that device, and Line.Requests shows what was sent across the starts
 * of a test.
 */
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

public sealed class LoginTests : OnlineGames
{
    /// <summary>
    /// Gets an entry when a popup reports its result. xUnit creates the class anew for each test,
    /// so it starts empty, but two popups within one test add to the same list.
    /// </summary>
    private readonly List<bool> answers = [];

    [Fact]
    public void An_account_is_made_and_entered_by_keys_alone_and_no_secret_is_logged()
    {
        const string Password = "пароль:123";
        // One logger serves both devices, so the check at the end covers the registration as well
        // as the login.
        var log = new RecordingLogger();
        var game = OpenPopup(Start(configure: platform => platform with { Logger = log }));
        game.Click("RegisterTab");
        Submit(game, "pilot@example.test", Password, Password, "Пилот");
        Assert.Equal([true], answers);
        Assert.Null(game.Find(nameof(UserLoginPopup)));

        game = OpenPopup(Start("second", platform => platform with { Logger = log }));
        Submit(game, "pilot@example.test", Password + "4");
        Assert.Contains(LocalizationManager.GetText("pu_login_incorrect"), game.ShownTexts());

        // Removes the added 4, which must also clear the error. Submit without fields then just
        // presses Enter and sends the corrected password.
        game.Press(Key.Backspace);
        Assert.DoesNotContain(LocalizationManager.GetText("pu_login_incorrect"), game.ShownTexts());
        Submit(game);
        Assert.Equal([true, true], answers);
        Assert.Equal((true, "Пилот", LoginProvider.Kelvanor), Session());

        // Besides the password, the last space-separated part of each credential header counts as
        // secret: "Scheme abc" gives "abc", and a value without spaces is taken whole.
        string[] secrets =
        [
            Password,
            .. Line.Requests.SelectMany(request => request.Headers)
                .Where(header => header.Key is "Authorization" or "Kelvanor-X")
                .Select(header => header.Value.Split(' ')[^1]),
        ];
        // Without a single logged line the check for secrets would pass while proving nothing.
        Assert.NotEmpty(log.Lines);
        Assert.All(secrets, secret => Assert.DoesNotContain(log.Lines, line => line.Contains(secret)));
    }

    /// <summary>
    /// The rows fix the order of the checks: matching passwords, length, address, nickname. The
    /// first row has several faults at once and must report the mismatch; each later row mends the
    /// fault before it, so 12345 matches but is too short, and a@b passes as an address and leaves
    /// the empty nickname.
    /// </summary>
    [Theory]
    [InlineData("", "abc", "abd", "", "pu_login_passnotmatch")]
    [InlineData("", "12345", "12345", "", "pu_login_passlength")]
    [InlineData("pilot", "123456", "123456", "", "pu_login_emailincorrect")]
    [InlineData("a@b", "123456", "123456", "", "pu_login_nicknameempty")]
    public void The_first_fault_of_a_registration_is_shown_before_anything_is_sent(
        string email, string password, string confirmation, string nickName, string key)
    {
        var game = OpenPopup(Start());
        game.Click("RegisterTab");

        Submit(game, email, password, confirmation, nickName);

        Assert.Equal(LocalizationManager.GetText(key), game.Find("RegisterPnl/Error")!.Require<Label>().Text);
        Assert.Empty(Line.Requests);
    }

    [Fact]
    public void A_taken_address_is_told_and_escape_then_closes_the_popup_without_an_answer()
    {
        Start().Register("Pilot");
        var game = OpenPopup(Start("second"));
        game.Click("RegisterTab");

        Submit(game, "pilot@example.test", "123456", "123456", "Twin");
        Assert.Contains("User with email:pilot@example.test is already registered", game.ShownTexts());

        // With the message open, Enter must not submit the form again and Escape must not close
        // the popup beneath. The two Register requests are those for Pilot and Twin, and Twin is
        // still in its field.
        game.Press(Key.Enter);
        game.Press(Key.Escape);
        game.Click(Scenes.Find<MessagePopup>()!.Owner.GetBelow<Bttn>()!.Owner);
        game.TickSeconds(1);
        Assert.Equal(2, Line.Requests.Count(request => request.Action == "Register"));
        Assert.Contains("Twin", game.ShownTexts());

        game.Press(Key.Escape);
        Assert.Null(game.Find(nameof(UserLoginPopup)));
        Assert.Empty(answers);
    }

    /// <summary>
    /// Progress is noted before the login and compared after a restart, after a log out and after a
    /// second login, which has to bring the same progress back from the account.
    /// </summary>
    [Fact]
    public void The_quick_login_keeps_progress_and_outlasts_a_restart_but_not_a_log_out()
    {
        var game = Start();
        Play(game);
        var played = Progress(game);
        QuickLogin(game);
        Assert.NotNull(game.Await<Sprite?>(done => UserLoginManager.instance.GetFbAvatar(null, done)));

        Assert.True((game = Start()).RestoreSession());
        Assert.Equal((true, "Player", LoginProvider.Facebook), Session());

        UserLoginManager.instance.LogOut();
        Assert.False((game = Start()).RestoreSession());
        Assert.NotEqual(played, Progress(game));

        QuickLogin(game);
        Assert.Equal(played, Progress(game));
    }

    [Fact]
    public void Without_a_profile_the_quick_login_fails()
    {
        // A null profile makes the login end before any request goes out.
        var game = Start(configure: platform => platform with { SocialLogin = new MemorySocialLogin { Profile = null } });

        Assert.False(game.Await<bool>(UserLoginManager.instance.LoginFb));
        Assert.Empty(Line.Requests);
    }

    /// <summary>
    /// Both a stored login and a quick login token are present. With a day left only the stored one
    /// is tried, and its refused token ends the attempt; a day past its date it is skipped and the
    /// quick login restores the session.
    /// </summary>
    [Theory]
    [InlineData(1, "KelvanorUserInfo", false)]
    [InlineData(-1, "GetPlumoUser", true)]
    public void A_stored_login_is_tried_alone_until_it_expires(int daysLeft, string asked, bool isRestored)
    {
        var game = Start();
        new DataService().SaveUserLogin(new LoginModel { Token = "revoked", ExpirationDate = DateTime.Now.AddDays(daysLeft) });
        AppSettings.SetFbAccessToken("any");

        Assert.Equal(isRestored, game.RestoreSession());
        // Requests outside the account service are left out, since the restored game may send
        // others.
        Assert.Equal([asked], Line.Requests.Where(request => request.Url.StartsWith(Api.Auth, StringComparison.Ordinal))
            .Select(request => request.Action));
    }

    private static (bool, string?, LoginProvider) Session() =>
        (UserLoginManager.isLoggedIn, UserLoginManager.userName, UserLoginManager.loginProvider);

    private static void QuickLogin(HeadlessHost game)
    {
        Assert.True(game.Await<bool>(UserLoginManager.instance.LoginFb));
        game.Await<bool>(UserLoginManager.instance.EnterAccount);
        game.FinishRequests();
    }

    /// <summary>
    /// Tab follows each text, so the fields must be given in the popup's order. The second of ticks
    /// leaves time for the reply to show.
    /// </summary>
    private static void Submit(HeadlessHost game, params string[] fields)
    {
        foreach (string text in fields)
        {
            game.Type(text);
            game.Press(Key.Tab);
        }

        game.Press(Key.Enter);
        game.TickSeconds(1);
    }

    private HeadlessHost OpenPopup(HeadlessHost game)
    {
        UserLoginPopupTemplate.Create().Init(answers.Add);
        game.Tick();
        return game;
    }
}
