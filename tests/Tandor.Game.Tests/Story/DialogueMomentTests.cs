/*
 * Checks when a level's dialogues open, at the start, on a cell, at the win and before the next
 * level, and how they hold the hero, the popup and the music. Saying builds the usual dialogue of
 * two turns, whose track tells it apart from the level's music. Cell dialogues get their place
 * from GridX and GridY before the level is opened. Tests that must see a dialogue stay open switch
 * ClosesDialogues off and close it with keys.
 */
using static Tandor.Game.Tests.Story.StorySteps;
using static Tandor.Tools.Headless.Script;

namespace Tandor.Game.Tests.Story;

public sealed class DialogueMomentTests
{
    private const string Track = "story-murk";

    /// <summary>
    /// The tag line starts the track with the first turn. Two steps forward, or one Escape, end the
    /// dialogue.
    /// </summary>
    private static Dialogue Saying(int type) => Of(type, Turn(4, $"_msc:{Track}", "Go away."), Turn(1, "No."));

    [Fact]
    public void The_opening_dialogue_holds_the_hero_and_does_not_return_on_a_restart()
    {
        using var game = Opening([.. Saying(Dialogue.LevelStart).Items]);

        // Right must not move the hero, and the two keys together may use up only one turn, or
        // CheckBttn would have nothing left to close.
        game.Tap(Key.Right, Key.Enter);
        Assert.Equal(((0, 0), Track), (game.HeroCell, Music));

        game.Tap("CheckBttn");
        Assert.NotEqual(Track, Music);
        game.Restart();
        game.Play("R");
        Assert.Equal((2, 0), game.HeroCell);
        Assert.Null(Dialogues.instance);
    }

    [Fact]
    public void A_cell_dialogue_pauses_the_slide_and_the_music_once_and_its_keys_are_no_moves()
    {
        // Y counts from the bottom row, so (2, 1) is on the upper row, in the hero's way.
        var dialogue = Saying(3);
        (dialogue.GridX, dialogue.GridY) = (2, 1);
        using var game = TestGame.OnLevel(TestGame.LevelOf("P . . . . . #", ". . . . . . .").With(dialogue));
        game.ClosesDialogues = false;
        string? levelMusic = Music;

        game.Press(Key.Right);
        game.AwaitDialogue();
        game.TickSeconds(3);
        // An unheld slide takes under two seconds to reach cell 5, as the end of this test shows,
        // so after three he must be held.
        Assert.InRange(game.HeroCell.X, 2, 3);
        Assert.Equal((Track, true), (Music, SoundManager.IsPlaylistPaused()));

        // On to the second turn, back, on again, and closed. The lower row is free, so a Down
        // taken as a move would change the hero's row and the step count.
        game.Tap(Key.Down, Key.Up, Key.Down, Key.Down);
        game.TickSeconds(6);
        Assert.Equal(((5, 1), 1), (game.HeroCell, game.Manager.GetSteps));
        Assert.Equal((levelMusic, false), (Music, SoundManager.IsPlaylistPaused()));

        game.Restart();
        game.Press(Key.Right);
        game.TickSeconds(2);
        Assert.Equal((5, 1), game.HeroCell);
    }

    [Theory]
    [InlineData("P . T1 # T1 . . . . #")]
    [InlineData("# P k . . . . . . # / k: O -> 0,0 toggle")]
    public void A_dialogue_on_a_teleport_or_a_switch_outlasts_that_figures_own_hold(string board)
    {
        // Cell 2 holds the teleport on the first board and the switch on the second. Both slides
        // end at 8, before the wall at 9.
        var dialogue = Saying(1);
        (dialogue.GridX, dialogue.GridY) = (2, 0);
        using var game = TestGame.OnLevel(TestGame.LevelOf(board).With(dialogue));

        game.Press(Key.Right);
        game.AwaitDialogue();
        game.TickSeconds(4);
        Assert.InRange(game.HeroCell.X, 2, 5);

        game.Tap(Key.Escape);
        game.TickSeconds(6);
        Assert.Equal((8, false), (game.HeroCell.X, SoundManager.IsPlaylistPaused()));
    }

    [Fact]
    public void The_win_dialogue_precedes_the_popup_once_and_the_next_level_dialogue_follows_its_button()
    {
        using var game = TestGame.OnLevel(
            TestGame.LevelOf("P . E").With(Saying(Dialogue.Win), Of(Dialogue.NextLevel, Turn(3, "Onward!"))));
        game.ClosesDialogues = false;

        game.Press(Key.Right);
        game.AwaitDialogue();
        game.TickSeconds(3);
        Assert.Equal((Track, false), (Music, game.GameScreen.IsWinPopupShown));
        game.Tap(Key.Space, Key.Space);
        game.TickUntil(() => game.GameScreen.IsWinPopupShown);

        // With ClosesDialogues off, a second win dialogue would keep the popup away, so seeing the
        // popup proves that none came.
        game.Tap("ReplayBttn");
        game.AwaitNextAttempt();
        game.Play("R");
        Assert.True(game.GameScreen.IsWinPopupShown);

        game.Click("NextBttn");
        game.AwaitDialogue();
        game.TickSeconds(3);
        Assert.Contains("Onward!", game.ShownTexts());

        game.Press(Key.Enter);
        game.TickUntil(() => Scenes.Active.Name != "Game");
        Assert.Null(Dialogues.instance);
    }

    [Fact]
    public void A_dialogue_soon_after_another_keeps_its_music()
    {
        // The slide goes on from cell 1 to cell 4 once Escape has closed the first dialogue.
        // Bringing back the level's music after the first must not drown the track of the second.
        var (first, second) = (Saying(1), Of(2, Turn(2, "_msc:story-home")));
        (first.GridX, second.GridX) = (1, 4);
        using var game = TestGame.OnLevel(TestGame.LevelOf("P . . . . . #").With(first, second));

        game.Tap(Key.Right, Key.Escape);
        game.TickSeconds(8);

        Assert.Equal("story-home", Music);
    }

    [Fact]
    public void Unreadable_dialogues_leave_the_level_playable()
    {
        var level = TestGame.LevelOf("P . E");
        // The JSON breaks off inside a string, so it can't be parsed.
        level.LevelDialogues = """[{"Type":"0","Items": [{"Inn""";
        using var game = new TestGame { ClosesDialogues = false };
        game.OpenLevel(level);

        Assert.Equal(Outcome.Won, game.Play("R"));
    }
}
