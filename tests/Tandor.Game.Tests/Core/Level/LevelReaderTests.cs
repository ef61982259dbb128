/*
 * Feeds the level reader damaged, oversized and incomplete levels. Readable entries must come out
 * with valid variants, and a level that cannot be played must be refused with a message whose
 * close button leads out of the scene. AssertRefused holds the steps shared by all refusals.
 */
namespace Tandor.Game.Tests.Core;

public sealed class LevelReaderTests
{
    /// <summary>
    /// Text that breaks off, an object instead of a list and a number too big for an int count as
    /// damaged. Readable numbers that lie too far out count as too large, among them the smallest
    /// int, which has no positive counterpart.
    /// </summary>
    public static TheoryData<string, string> Unplayable => new()
    {
        { """[{"GridX":"1", "GridY":""", "level_damaged" },
        { """{"GridX":1}""", "level_damaged" },
        { """[{"GridX":"99999999999", "GridY":"0", "Type":"3"}]""", "level_damaged" },
        { """[{"GridX":501, "GridY":0, "Type":3}]""", "level_tooLarge" },
        { """[{"GridX":0, "GridY":-2147483648, "Type":3}]""", "level_tooLarge" },
    };

    /// <summary>
    /// The code is a sum of flags: 27 is 16 + 8 + 2 + 1 and gives four goals. 65 lies above the
    /// highest sum of 63 and gives none, not even the goal for its lowest bit.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(27, 4)]
    [InlineData(63, 6)]
    [InlineData(0, 0)]
    [InlineData(65, 0)]
    [InlineData(-1, 0)]
    public void A_goal_code_gives_its_flags_and_one_out_of_range_gives_none(int code, int count)
    {
        var goals = LevelReader.ExpandGoals(code);

        Assert.Equal(count, goals.Count);
        Assert.Equal(count == 0 ? 0 : code, goals.Sum(goal => (int)goal));
    }

    [Fact]
    public void Variants_get_their_defaults_and_unknown_kinds_are_skipped()
    {
        using var game = TestGame.OnLevel(new PlumoLevel
        {
            LevelId = "odd",
            LevelGoals = (int)LevelGoals.GoToExit,
            FiguresJSON = """
                [{"Type":6}, {"Type":3, "GridX":1}, {"Type":4, "GridX":2, "FigureSpecialType":3}, null,
                 {"Type":2, "GridX":30}, {"Type":99}, {"Type":25, "GridX":3, "FigureSpecialType":1, "FigureActions":null}]
                """,
        });

        // The teleport without a variant gets 1, and the exit's variant 3 becomes 0. The null
        // entry and the types 2 and 99 leave no figure, while the plate survives its null actions.
        Assert.Equal(
            [(FigureTypes.Teleport, 1), (FigureTypes.Brick, 0), (FigureTypes.Exit, 0), (FigureTypes.Switch, 1)],
            game.Manager.figures.Select(figure => (figure.Type, figure.FigureType)));
    }

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void An_unplayable_level_is_refused_with_a_message_and_a_way_out(string figuresJson, string messageKey)
    {
        using var game = new TestGame();

        game.LoadLevel(new PlumoLevel { LevelId = "bad", FiguresJSON = figuresJson });

        AssertRefused(game, messageKey);
    }

    [Fact]
    public void Too_many_figures_are_refused()
    {
        using var game = new TestGame();
        // One figure more than allowed, so the limit itself is tested.
        var bricks = Enumerable.Repeat(new PlumoFigure { Type = FigureTypes.Brick }, LevelReader.MostFigures + 1);

        game.LoadLevel(new PlumoLevel { LevelId = "heap", FiguresJSON = ModelHelpers.FiguresToJSON(bricks) });

        AssertRefused(game, "level_tooLarge");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(64)]
    [InlineData(999)]
    public void A_level_with_no_goal_that_the_game_knows_is_refused(int code)
    {
        using var game = new TestGame();
        var level = TestGame.LevelOf("P . E");
        // The board is playable, so only the goal code can be the cause of the refusal.
        level.LevelGoals = code;

        game.LoadLevel(level);

        AssertRefused(game, "level_noGoal");
    }

    [Fact]
    public void A_missing_record_is_refused()
    {
        using var game = new TestGame();
        // Chooses an id for which no level has been saved.
        LevelsManager.instance.SetLevel("deleted");

        game.OpenScene("Game");

        AssertRefused(game, "level_missing");
    }

    private static void AssertRefused(TestGame game, string messageKey)
    {
        // The restart key comes first on purpose: it must neither start the level nor remove the
        // message.
        game.Press(Key.R);
        game.TickSeconds(1);
        Assert.Contains(LocalizationManager.GetText(messageKey), game.ShownTexts());

        game.Click("MessagePopup/CloseBttn");
        game.TickUntil(() => Scenes.Active.Name != "Game");
        // After the way out no controller may remain from the refused level.
        Assert.Null(GameManager.instance);
    }
}
