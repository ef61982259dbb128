/*
 * Each test silences one server action, starts something that waits for it, leaves through one of
 * the three ways and checks where the player lands. WaitingOn proves that the loading popup is up
 * before Leave tries to close it, so a test cannot pass because nothing was waiting. The line is
 * broken only after the screens needed beforehand have opened.
 */
using Tandor.Game.Tests.Net;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Menus;

/// <summary>Every screen that waits on a server which never answers can be left, with the back button or either back key.</summary>
public sealed class WaitingScreensTests : CommunityGames
{
    public static TheoryData<string> Ways => ["Escape", "Backspace", "BackBttn"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_start_can_be_left_and_opens_the_menu_without_the_server(string way)
    {
        Line.Break(Fault.Silent, "TestConnection");
        // The connection test hangs here during the start itself, so the line is broken before the
        // game opens any scene.
        var game = WaitingOn(Start(), waiting => waiting.OpenScene("MainMenu"));

        Leave(game, way);

        Assert.True(game.Shows("NoServerConnectionPanel"));
        Line.Mend();
        // WaitingOn switched this off; it comes back on once the line answers again, so that the
        // menu can finish its requests.
        game.WaitsForWork = true;
        game.OpenMenu();
        Assert.True(game.Shows("DialogLoggedOut"));
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_login_can_be_left_back_to_its_form_which_then_closes(string way)
    {
        var game = Start();
        game.OpenMenu();
        Line.Break(Fault.Silent, "token");
        WaitingOn(game, waiting =>
        {
            // The popup is created directly, with a callback that does nothing, because only its
            // form matters here.
            UserLoginPopupTemplate.Create().Init(_ => { });
            waiting.TypeInto("LoginPnl/Email", HeadlessAccounts.EmailOf("Pilot"));
            waiting.TypeInto("LoginPnl/Password", HeadlessAccounts.Password);
            waiting.Click("LoginPnl/Ok");
        });

        Leave(game, way);

        Assert.False(UserLoginManager.isLoggedIn);
        // The typed password is still there, so the player returns to the same form and not to an
        // empty one. The next Escape closes the form itself.
        Assert.Equal(HeadlessAccounts.Password, game.Find("LoginPnl/Password")!.Require<InputField>().Text);
        game.Press(Key.Escape);
        game.Tick(2);
        Assert.Null(game.Find(nameof(UserLoginPopup)));
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_quick_login_can_be_left_back_to_the_menu(string way)
    {
        var game = Start();
        game.OpenMenu();
        Line.Break(Fault.Silent, "GetPlumoUser");
        WaitingOn(game, waiting => waiting.Click("FbLoginBttn"));

        Leave(game, way);

        Assert.True(game.Shows("DialogLoggedOut"));
        Assert.False(UserLoginManager.isLoggedIn);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_community_list_can_be_left_back_to_the_hub(string way)
    {
        var game = Start();
        Open(game, "UserPacks");
        Line.Break(Fault.Silent, "GetUsersLevels");
        WaitingOn(game, waiting => waiting.Click("NewestBttn"));

        Leave(game, way);

        // The hub and the list share a scene, so the name alone shows only that the player was not
        // thrown further back; that the wait ended is seen by Leave.
        Assert.Equal("UserPacks", SceneName);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_players_own_levels_can_be_left_while_the_server_counts_them(string way)
    {
        var game = Start();
        Open(game, "UserPacks");
        Line.Break(Fault.Silent, "GetMyLevelsCount");
        WaitingOn(game, waiting => waiting.OpenScene("MyLevels"));

        Leave(game, way);

        // Only leaving is required; which scene follows is left open.
        Assert.NotEqual("MyLevels", SceneName);
    }

    /// <summary>Does what makes the game wait, and sees that it does.</summary>
    private static HeadlessGame WaitingOn(HeadlessGame game, Action<HeadlessGame> start)
    {
        // Has to be off before the action runs, because the request it sends is never answered.
        game.WaitsForWork = false;
        start(game);
        game.TickSeconds(1);
        Assert.NotNull(game.Find("LoadPopup"));
        return game;
    }

    /// <summary>
    /// The button is looked up inside the popup, as the screen below may have a BackBttn of its
    /// own. The wait then covers both outcomes, a popup that just closes and a change of scene.
    /// </summary>
    private static void Leave(HeadlessGame game, string way)
    {
        if (way == "BackBttn")
            game.Click("LoadPopup/BackBttn");
        else
            game.Press(way == "Escape" ? Key.Escape : Key.Backspace);

        game.TickUntil(() => !Scenes.IsChanging && game.Find("LoadPopup") == null, 5);
        game.Tick(3);
    }
}
