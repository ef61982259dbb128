/*
 * Checks where a player ends up on leaving a board that was opened from a player's level or from
 * the editor, and that the static state behind that choice is cleared on the way out.
 */
namespace Tandor.Game.Tests.Menus;

public sealed class NavigationTests
{
    [Theory]
    [InlineData(false, false, "UserLevels")]
    [InlineData(true, false, "UserPacks")]
    [InlineData(false, true, "MyLevels")]
    public void Back_from_a_players_level_leads_to_where_it_was_opened(bool isByCode, bool isOwn, string scene)
    {
        using var game = TestGame.OnBoard("# P . E");
        // The pack is the one for players' levels in all three cases, so only the two flags can
        // decide the scene; with both false it is UserLevels.
        LevelsManager.instance.SetPack(PlumoPack.UserLevelsId, PlumoPack.UserLevelsUniqueId);
        (UserPacks.IsShareLevelOpened, MyLevels.IsMyLevelOpened) = (isByCode, isOwn);

        game.Click("BackBttn");
        game.ArriveAt(scene);

        Assert.Equal("In", game.Entrance());
        Assert.Null(GameManager.instance);
        // The flags are static and would steer the next Back if they stayed set.
        Assert.False(UserPacks.IsShareLevelOpened || MyLevels.IsMyLevelOpened);
    }

    [Fact]
    public void Back_from_a_test_play_leads_to_the_editor_and_the_main_menu_ends_it()
    {
        using var game = new TestGame();
        var editor = new EditorDriver(game);
        editor.Open(TestGame.LevelOf("origin: 1,1", "# P . E"));
        editor.TestPlay();
        LevelsManager.instance.IsEditorMode = true;

        game.Press(Key.Escape);
        game.ArriveAt("LevelEditor");
        // Called while the editor is open, after the test play has already been left with Escape.
        MenuActions.GoToMainMenu();
        game.ArriveAt("MainMenu");

        Assert.Null(TestingLevelManager.instance);
        Assert.Null(LevelsManager.instance.editLevel);
        Assert.False(LevelsManager.instance.IsEditorMode);
    }
}
