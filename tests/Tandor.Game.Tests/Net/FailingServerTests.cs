/*
 * Checks that a player's progress survives when registration, login or the opening of the menu is
 * cut off at one named request. Each test records the progress, meets the fault through
 * StartAgainst, then calls Line.Mend, starts the game once more and compares what is held with the
 * record. Line comes from the base class and keeps its fault until it is mended, so a start that
 * should succeed has to come after Mend.
 */
using Tandor.Game.Tests.Menus;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>Each step of getting into an account meets each way in which a server can fail.</summary>
public sealed class FailingServerTests : OnlineGames
{
    public static TheoryData<string, Fault> RegistrationSteps =>
        Cross("Register", "KelvanorUserInfo", "SaveMyData", "SaveMyPurseData");

    public static TheoryData<string, Fault> LoginSteps => Cross("token", "KelvanorUserInfo", "GetMyData", "CheckMarker");

    public static TheoryData<string, Fault> GateSteps =>
        Cross("TestConnection", "KelvanorUserInfo", "SaveMyData", "CheckMarker", "IsAdmin");

    [Theory]
    [MemberData(nameof(RegistrationSteps))]
    public void A_registration_that_is_cut_off_loses_nothing(string step, Fault fault)
    {
        var game = StartAgainst(step, fault, "first");
        Play(game);
        var played = Progress(game);

        Submit(game, "RegisterTab", "RegisterPnl", ("ConfirmPassword", HeadlessAccounts.Password), ("NickName", "Pilot"));
        Assert.Equal(played, Progress(game));

        Line.Mend();
        // Depending on where the cut fell, the device may have kept a session or not, and the
        // account may exist or not. All of these outcomes must end with the same progress.
        if (!(game = Start()).RestoreSession())
            RegisterOrLogIn(game);
        Assert.Equal(played, Progress(game));
        Assert.Equal(played, ProgressOnServer());
    }

    [Theory]
    [MemberData(nameof(LoginSteps))]
    public void A_login_that_is_cut_off_loses_nothing(string step, Fault fault)
    {
        var game = Start();
        Play(game);
        game.Register();
        var played = Progress(game);

        var other = StartAgainst(step, fault, "second");
        Submit(other, "LoginTab", "LoginPnl");
        // A fault may strike a step that does not keep the progress from arriving, so a message is
        // demanded only when it is missing. Which one depends on how far the login came: logged in
        // without the copy, or not logged in at all.
        if (!Progress(other).SequenceEqual(played))
            AssertTold(other, UserLoginManager.isLoggedIn ? "sync_copy_not_arrived" : "pu_login_incorrect");

        Line.Mend();
        if (!(other = Start("second")).RestoreSession())
            other.LogIn();
        Assert.Equal(played, Progress(other));
    }

    [Theory]
    [MemberData(nameof(GateSteps))]
    public void A_start_that_is_cut_off_opens_the_menu_and_loses_nothing(string step, Fault fault)
    {
        var game = Start();
        game.Register();
        // The line breaks after the registration and before the play, so the start under test has
        // progress to lose that the server may not hold yet. The last assertion shows that it is
        // delivered once the line is mended.
        Line.Break(Fault.Killed);
        Play(game);
        var played = Progress(game);

        game = StartAgainst(step, fault, "first");
        game.OpenMenu();
        // Finding the step among the requests proves that the row tested what it names. Silent is
        // left out because its shortened limit may end an earlier step, and then this one need not
        // be requested.
        if (fault != Fault.Silent)
            Assert.Contains(step, Line.Requests.Select(request => request.Action));
        Assert.Equal(played, Progress(game));

        Line.Mend();
        (game = Start()).OpenMenu();
        Assert.True(game.Shows("DialogLoggedIn"));
        Assert.Equal(played, Progress(game));
        Assert.Equal(played, ProgressOnServer());
    }

    private static TheoryData<string, Fault> Cross(params string[] steps)
    {
        var rows = new TheoryData<string, Fault>();
        foreach (string step in steps)
        {
            // The values are read from the enum, so a new Fault joins every theory by itself.
            foreach (var fault in Enum.GetValues<Fault>())
                rows.Add(step, fault);
        }

        return rows;
    }

    /// <summary>The server may have made the account although its answer never came.</summary>
    private static void RegisterOrLogIn(HeadlessHost game)
    {
        // Only a refusal whose message contains "already registered" leads to a login; any other
        // exception still fails the test. A change of that wording would break this path.
        try
        {
            game.Register();
        }
        catch (InvalidOperationException refusal) when (refusal.Message.Contains("already registered"))
        {
            game.LogIn();
        }
    }

    private static void AssertTold(HeadlessHost game, string key) =>
        Assert.Contains(LocalizationManager.GetText(key), game.ShownTexts());

    private static void Submit(HeadlessHost game, string tab, string page, params (string Field, string Text)[] more)
    {
        UserLoginPopupTemplate.Create().Init(_ => { });
        game.Click(tab);
        game.TypeInto($"{page}/Email", HeadlessAccounts.EmailOf("Pilot"));
        game.TypeInto($"{page}/Password", HeadlessAccounts.Password);
        foreach (var (field, text) in more)
            game.TypeInto($"{page}/{field}", text);

        game.Click($"{page}/Ok");
        // The popup must be seen first, or the check below that it has gone could pass before the
        // request had begun.
        game.TickUntil(() => Scenes.Find<LoadPopup>() != null);
        game.TickSeconds(1);

        Assert.Null(Scenes.Find<LoadPopup>());
        // The form closes exactly when the login succeeded; after a failure it has to stay open.
        Assert.Equal(UserLoginManager.isLoggedIn, game.Find(nameof(UserLoginPopup)) == null);
    }

    // On a busy machine the short limit may end an earlier step too; what the tests assert holds then as well.
    private HeadlessGame StartAgainst(string step, Fault fault, string device)
    {
        // The fault is set before the start, so requests made while starting meet it too.
        Line.Break(fault, step);
        return Start(device, platform =>
            fault == Fault.Silent ? platform with { Settings = platform.Settings.With("ServerSilenceSeconds", "1") } : platform);
    }
}
