/*
 * Covers what holds the hero back while something lies over the board: popups on the manager's
 * stack and dialogues at the start, on a cell or after a win. The popup tests push and pop the
 * stack directly and then play a move to see whether the controls are free. The dialogue tests
 * build their level with WithDialogue and watch in simulated time when the dialogue scene loads.
 */
namespace Tandor.Game.Tests.Core;

public sealed class PopupStackTests
{
    [Fact]
    public void Only_the_pop_that_empties_the_stack_frees_the_hero_and_a_spare_pop_is_ignored()
    {
        using var game = TestGame.OnBoard("# . P . . #");
        var manager = game.Manager;

        manager.PopUpStackPush(new SceneObject("First"));
        manager.PopUpStackPush(new SceneObject("Second"));
        manager.PopUpStackPop();
        // One popup is still on the stack, so these three keys must do nothing; the step count of
        // 1 at the end would differ if the move left had counted.
        game.Press(Key.Left);
        game.Press(Key.R);
        game.Press(Key.Escape);
        manager.PopUpStackPop();
        // The stack is already empty here; the count must stay at 0 and not fall below it.
        manager.PopUpStackPop();
        game.Play("R");

        Assert.Equal((4, 1, 0), (game.Hero.GridX, manager.GetSteps, manager.PopUpStackCount));
    }

    [Fact]
    public void Closing_a_popup_frees_the_controls_even_when_the_hold_was_lifted_meanwhile()
    {
        using var game = TestGame.OnBoard("P . . #");

        game.Manager.PopUpStackPush(new SceneObject("Popup"));
        // The end of an advertisement lifts the hold while the popup is still open, so the pop
        // below finds nothing held and must free the controls all the same.
        game.GameScreen.HandleShowResult(AdResult.Skipped);
        game.Manager.PopUpStackPop();
        game.Play("R");

        Assert.Equal(2, game.Hero.GridX);
    }

    [Fact]
    public void Closing_a_popup_over_the_tutorial_leaves_wrong_keys_ignored()
    {
        // The passage leads right from 2 to 4, so "L" is a wrong key in this tutorial and the hero
        // must stay at 2.
        var level = TestGame.LevelOf("# . P . E");
        (level.LevelId, level.LevelPassage) = (LevelsManager.TutorialLevelId, "1:2,0;1:3,0;1:4,0;");
        using var game = TestGame.OnLevel(level);

        game.Manager.PopUpStackPush(new SceneObject("Popup"));
        game.Manager.PopUpStackPop();
        game.Play("L");

        Assert.Equal(2, game.Hero.GridX);
    }

    /// <summary>
    /// A first line that begins with "_msc:" names its own music, so the level must not start
    /// "PlumoPower" as well.
    /// </summary>
    [Theory]
    [InlineData("Hello", "PlumoPower")]
    [InlineData("_msc:story-murk", null)]
    public void The_level_music_starts_unless_the_opening_dialogue_brings_its_own(string firstLine, string? music)
    {
        using var game = new TestGame();

        game.LoadLevel(WithDialogue("P . #", Dialogue.LevelStart, firstLine));

        Assert.Equal(music, SoundManager.Instance.LastPlayedMusic);
    }

    [Fact]
    public void A_cell_dialogue_holds_the_hero_once_per_level()
    {
        using var game = TestGame.OnLevel(WithDialogue("P . . . . #", Dialogue.FirstCell, "Wait!", x: 2));
        // The test game would otherwise close the dialogue by itself, and the hold could not be
        // seen.
        game.ClosesDialogues = false;

        game.Press(Key.Right);
        game.TickSeconds(2);
        Assert.True(Scenes.IsLoaded(GameManager.DialoguesScene));
        Assert.InRange(game.Hero.Owner.Position.X, 2, 3);

        game.Press(Key.Escape);
        game.Settle();
        Assert.Equal(4, game.Hero.GridX);

        game.Restart();
        game.Play("R");
        // Dialogues are still not closed automatically, so he can reach 4 only if the dialogue did
        // not come a second time.
        Assert.Equal(4, game.Hero.GridX);
    }

    [Theory]
    [InlineData("Well done", 1f)]
    [InlineData("%dstshn%", 1.5f)]
    public void The_win_dialogue_comes_before_the_level_complete_popup(string firstLine, float delay)
    {
        using var game = TestGame.OnLevel(WithDialogue("P . E", Dialogue.Win, firstLine));

        game.Press(Key.Right);
        game.TickUntil(() => game.Manager.IsLevelComplete);
        // Looks a tenth of a second before and after the expected moment: at 0.9 and 1.1 seconds
        // for plain text, at 1.4 and 1.6 for the line with the special mark.
        game.TickSeconds(delay - 0.1f);
        Assert.False(Scenes.IsLoaded(GameManager.DialoguesScene));
        game.TickSeconds(0.2f);
        Assert.True(Scenes.IsLoaded(GameManager.DialoguesScene));
        Assert.False(game.GameScreen.IsWinPopupShown);

        // Makes no move, but closes the dialogue and lets the popup follow.
        game.Play("");
        Assert.True(game.GameScreen.IsWinPopupShown);
    }

    [Fact]
    public void A_restart_before_the_win_dialogue_does_not_get_the_fresh_attempt_rated()
    {
        using var game = TestGame.OnLevel(WithDialogue("P . E", Dialogue.Win, "Well done"));
        game.Press(Key.Right);
        game.TickUntil(() => game.Manager.IsLevelComplete);

        game.Restart();
        // The dots let enough time pass for the win dialogue of the abandoned attempt to come due.
        game.Play("...");

        Assert.False(game.GameScreen.IsWinPopupShown);
    }

    /// <summary>
    /// Adds a dialogue of one line, with the same text in both language fields. The x matters for a
    /// cell dialogue, which waits for the hero there.
    /// </summary>
    private static PlumoLevel WithDialogue(string board, int type, string line, int x = 0)
    {
        var level = TestGame.LevelOf(board);
        var turn = new DialogueItem { Inners = [new DialogueInner { Text = line, TextRus = line }] };
        level.LevelDialogues = ModelHelpers.DialoguesToJson([new Dialogue { Type = type, GridX = x, Items = [turn] }]);
        return level;
    }
}
