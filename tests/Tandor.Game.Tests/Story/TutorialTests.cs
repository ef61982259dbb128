/*
 * Plays the tutorial level, in which a card shows the one move that is taken next. The constructor
 * loads the level, and Shown reads the card's direction, so it can be used only while a card
 * exists. Tests settle the game before they read Shown, then press the letter that Letters gives
 * for it.
 */
namespace Tandor.Game.Tests.Story;

public sealed class TutorialTests : IDisposable
{
    private static readonly Dictionary<Direction, Key> Letters = new()
    {
        [Direction.Up] = Key.W,
        [Direction.Right] = Key.D,
        [Direction.Down] = Key.S,
        [Direction.Left] = Key.A,
    };

    private readonly TestGame game = new();

    public TutorialTests() => game.LoadLevel(new DataService().GetLocalLevel(LevelsManager.TutorialLevelId)!);

    private static Direction Shown => Scenes.Find<InteractiveInstruction>()!.currentDirection;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_the_shown_moves_are_taken_and_they_lead_to_the_win()
    {
        // Gets past what comes before the lesson: Space closes whatever is open, and Up is pressed
        // while nothing is.
        while (!game.GameScreen.IsInstructionOpened)
            game.Press(game.Manager.PopUpStackCount > 0 ? Key.Space : Key.Up);

        for (int moves = 0; game.GameScreen.IsInstructionOpened; moves++)
        {
            // The three wrong letters come first and must leave the step count alone. The right
            // one must then add a step, as the next round expects one more.
            game.Tap([.. Letters.Where(letter => letter.Key != Shown).Select(letter => letter.Value)]);
            Assert.Equal(moves, game.Manager.GetSteps);
            game.Tap(Letters[Shown]);
            game.Settle();
        }

        Assert.Equal(Outcome.Won, game.Outcome);
        Assert.False(UserDataManager.IsFirstPlay);
    }

    [Fact]
    public void The_card_appears_behind_a_popup_that_is_open_already()
    {
        game.Settle();
        game.GameScreen.ShowSettings();

        game.GameScreen.ShowInstruction();

        // A lower sibling index is drawn earlier, and so behind.
        Assert.True(game.Find(nameof(InteractiveInstruction))!.SiblingIndex < game.Find(nameof(SettingsPopup))!.SiblingIndex);
    }

    [Fact]
    public void A_swipe_counts_when_it_is_long_enough_and_a_restart_begins_the_lesson_anew()
    {
        game.Settle();
        var (first, middle) = (Shown, new Vector2(500, 360));

        // 8 in the right direction is too short, and 40 is long enough but goes the wrong way. 14
        // counts, so the limit lies between 8 and 14.
        game.Drag(middle, middle + 8 * first.Step);
        game.Drag(middle, middle - 40 * first.Step);
        Assert.Equal(0, game.Manager.GetSteps);

        game.Drag(middle, middle + 14 * first.Step);
        game.Settle();
        Assert.Equal(1, game.Manager.GetSteps);
        Assert.NotEqual(first, Shown);

        game.Restart();
        Assert.Equal(first, Shown);
    }

    [Fact]
    public void The_shown_key_does_nothing_under_a_popup()
    {
        game.Settle();
        var first = Shown;

        game.Tap("SettingsBttn");
        // Were the key taken under the popup, the lesson would move on and Shown would change.
        game.Tap(Letters[first]);

        Assert.Equal(first, Shown);
    }

    [Fact]
    public void Leaving_the_lesson_halfway_does_not_lock_the_next_levels_controls()
    {
        game.Settle();
        game.Tap(Key.Escape);
        game.TickUntil(() => Scenes.Active.Name != "Game");

        var level = TestGame.LevelOf("P . E");
        LevelsManager.instance.SaveLevels([level]);
        LevelsManager.instance.SetLevel(level);
        // The same game goes on to another level, so a limit on the controls left over from the
        // lesson would keep R from winning.
        game.OpenScene("Game");

        Assert.Equal(Outcome.Won, game.Play("R"));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_card_keeps_a_gap_between_itself_and_the_board_and_the_screen_s_edge(int width, int height)
    {
        game.Resize(width, height);
        // The restart lays the card and the board out anew for the changed size.
        game.Restart();
        game.Settle();
        game.TickSeconds(1);

        var cells = game.Manager.boardScript.OccupiedCells()!.Value;
        // Cells are centred on whole coordinates, so the board's lower edge is half a cell below
        // its bottom row.
        float board = Camera.Main.WorldToScreen(new Vector2(cells.Center.X, cells.Bottom - 0.5f)).Y;
        var card = game.Find(nameof(InteractiveInstruction))!.Find("Card")!.Rect.OnScreen;
        // One pixel is allowed for rounding, and float.MaxValue leaves the gap without an upper
        // limit.
        Assert.InRange(board - card.Top, Theme.Gap * Canvas.PixelsPerUnit - 1, float.MaxValue);
        Assert.InRange(card.Bottom, Theme.Gap * Canvas.PixelsPerUnit - 1, float.MaxValue);
        // The card may shrink to 0.4 of its full height of 44 units to fit under the board, but no
        // further.
        Assert.InRange(card.Height, 0.4f * 44 * Canvas.PixelsPerUnit, 44 * Canvas.PixelsPerUnit + 1);
    }
}
