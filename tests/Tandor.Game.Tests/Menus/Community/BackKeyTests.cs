/*
 * Presses Escape or Backspace on the community screens, in the editor and over popups, and checks
 * which scene is active afterwards. A popup or a focused input field takes the key first, and the
 * screen is left when neither is there. The constructor registers a player before each test, since
 * xUnit creates the class anew for every one.
 */
namespace Tandor.Game.Tests.Menus;

/// <summary>Escape and Backspace do what the back or close button in front does, wherever there is one.</summary>
public sealed class BackKeyTests : CommunityGames
{
    private readonly HeadlessGame game;

    public BackKeyTests() => game = StartAs("Maker");

    [Theory]
    [InlineData("UserPacks", Key.Escape, "MainMenu")]
    [InlineData("UserLevels", Key.Backspace, "UserPacks")]
    [InlineData("MyPacks", Key.Escape, "UserPacks")]
    [InlineData("RecentlyPlayed", Key.Backspace, "MyPacks")]
    [InlineData("Credits", Key.Escape, "MainMenu")]
    public void A_back_key_leaves_a_screen_as_its_back_button_does(string scene, Key key, string before)
    {
        // The scene is opened directly, without passing through the one before it, so the expected
        // target cannot come from a history of visited screens.
        Open(game, scene);

        game.Press(key);
        game.ArriveAt(before);
    }

    [Fact]
    public void A_back_key_leaves_the_editor_with_the_drawing_kept()
    {
        var editor = new EditorDriver(game);
        editor.Open(TestGame.LevelOf("origin: 1,1", "# P . E"));

        game.Press(Key.Escape);
        game.ArriveAt("MyLevels");

        Assert.Single(UserDataManager.GetMyLevels());
    }

    [Fact]
    public void A_back_key_while_typing_in_a_field_of_the_screen_leaves_nothing()
    {
        // Both flags are set before the editor opens, and the zoom tab is then clicked to reach
        // the grid field that takes the typing.
        AppSettings.IsAdmin = LevelsManager.instance.IsEditorMode = true;
        var editor = new EditorDriver(game);
        editor.Open(TestGame.LevelOf("origin: 1,1", "# P . E"));
        editor.Click("ZoomTab");
        game.TypeInto("GridInput", "12");

        game.Press(Key.Escape);
        game.TickSeconds(1);

        Assert.Equal("LevelEditor", SceneName);
    }

    [Fact]
    public void A_back_key_answers_no_to_the_logout_question()
    {
        game.OpenMenu();
        Click(game, "LogoutBttn");

        game.Press(Key.Backspace);
        game.TickSeconds(1);

        Assert.Null(game.Find("DialoguePopup"));
        Assert.True(UserLoginManager.isLoggedIn);
    }

    [Fact]
    public void A_back_key_closes_the_published_popup_and_then_leaves_the_screen()
    {
        game.PublishLevel("Comet", Jpeg);
        Open(game, "MyLevels");
        Click(game, "CodeBttn");

        game.Press(Key.Escape);
        game.TickSeconds(1);
        Assert.Equal(("MyLevels", null), (SceneName, game.Find("BuyLevelStarsPopup")));

        // The first press closed the popup and kept the scene. The second finds nothing in front
        // and leaves MyLevels for the main menu.
        game.Press(Key.Escape);
        game.ArriveAt("MainMenu");
    }
}
