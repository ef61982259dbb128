using Tandor.Tools.Headless;
using static Tandor.Game.Tests.Figures.Plays;

namespace Tandor.Game.Tests.Figures;

public sealed class MechanismTests
{
    /// <summary>
    /// The final cell tells whether the action took effect. With one toggle the door at 3 is open
    /// and he slides to 4,0, for four cells of 20 and 20 for the switch; with two it is shut again
    /// and he stops at 2,0 with 60.
    /// </summary>
    [Theory]
    [InlineData("# P o . #", "RL", "Playing 1,0 score 70 steps 2")]
    [InlineData("P k . d . # / k: O -> d toggle / d: D|", "R", "Playing 4,0 score 100 steps 1")]
    [InlineData("P k . d . # / k: O -> d toggle*2 / d: D|", "R", "Playing 2,0 score 60 steps 1")]
    [InlineData("P k . d . # / k: O -> d up / d: D|", "R", "Playing 2,0 score 60 steps 1")]
    [InlineData("P k m . . . / k: O -> m right*3 / m: #", "R", "Playing 4,0 score 100 steps 1")]
    [InlineData("P k . m . # / k: O -> m toggle / m: #", "R", "Playing 4,0 score 100 steps 1")]
    [InlineData("P k . m . # / k: O -> m toggle / m: #'", "R", "Playing 2,0 score 60 steps 1")]
    [InlineData("P k . m . # / k: O -> m toggle@0 / m: #", "R", "Playing 2,0 score 60 steps 1")]
    [InlineData("P k . m . # / k: O -> m up@0 / m: #", "R", "Playing 2,0 score 60 steps 1")]
    [InlineData("P k . m . # / k: O -> m toggle / m: x<", "R", "Playing 2,0 score 60 steps 1")] // the spike, not its brick
    [InlineData("P k . m . # / k: O -> m toggle@1 / m: x<", "R", "Dead 2,0 score 60 steps 1")]
    [InlineData("P k m . # / k: O -> m toggle / m: X", "R", "Playing 3,0 score 80 steps 1")]
    [InlineData("P k m . # / k: O -> m toggle / m: Y", "R", "Playing 3,0 score 80 steps 1")]
    [InlineData("P k . m D- / k: O -> m up / m: #", "R", "Playing 2,0 score 60 steps 1")] // a door's frame stays
    [InlineData("P k . m D| / k: O -> m up / m: #", "R", "Playing 3,0 score 80 steps 1")]
    [InlineData("P k . m . # / k: O -> m up / m: @", "R", "Playing 2,0 score 60 steps 1")]
    [InlineData("P k . # / k: O -> 9,9 up", "R", "Playing 2,0 score 60 steps 1")]
    public void A_switch_runs_its_actions_before_he_slides_on(string board, string moves, string expected) =>
        Expect(board, moves, expected);

    /// <summary>
    /// In the fourth case the first R pushes the button for 20 points and one step, and the button
    /// moves up. The second R then slides two cells for 40 points, which gives 60 and two steps.
    /// </summary>
    [Theory]
    [InlineData("P . b<", "RR", "Playing 1,0 score 40 steps 1")]
    [InlineData("P b<", "RR", "Playing 0,0 score 20 steps 1")]
    [InlineData("P . b^", "R", "Playing 1,0 score 20 steps 1")]
    [InlineData("P k . # / k: b< -> k up", "RR", "Playing 2,0 score 60 steps 2")]
    [InlineData("P k . b / k: o -> b ccw / b: b^", "R", "Playing 2,0 score 80 steps 1")]
    [InlineData("P v b< / . . . / . # .", "R", "Playing 1,1 score 60 steps 1")]
    public void A_button_is_pushed_once_and_from_its_own_side(string board, string moves, string expected) =>
        Expect(board, moves, expected);

    /// <summary>
    /// Kinds wrap differently. Gates and turnstiles alternate between 0 and 1, and arrows go round
    /// 0 to 3. Spikes and stars turn within their own group of four, so 7 goes to 4 and 0 back to
    /// 3. Laser 4 turned back gives 3, and switches and doors do not turn.
    /// </summary>
    [Theory]
    [InlineData("Arrow 3", "cw", 0)]
    [InlineData("ArrowDisposable 0", "ccw", 3)]
    [InlineData("Triangle 1", "cw", 2)]
    [InlineData("TriangleDisposable 0", "ccw*2", 2)]
    [InlineData("Gate 1", "cw", 0)]
    [InlineData("GateInverted 0", "ccw", 1)]
    [InlineData("Turnstile 0", "cw*3", 1)]
    [InlineData("Laser 1", "cw*4", 1)]
    [InlineData("Laser 4", "ccw", 3)]
    [InlineData("MorningStar 7", "cw", 4)]
    [InlineData("MorningStar 0", "ccw", 3)]
    [InlineData("Spike 6", "cw*2", 4)]
    [InlineData("SpikeGrow 3", "cw", 0)]
    [InlineData("SpikeSick 4", "ccw", 7)]
    [InlineData("Switch 1", "cw", 1)]
    [InlineData("Door 1", "cw", 1)]
    public void A_turn_steps_the_variant_as_the_kind_counts_it(string kind, string actions, int variant)
    {
        using var game = TestGame.OnBoard("P k . . . . m", $"k: b< -> m {actions}", $"m: {kind}");

        game.Play("R");

        // FigureType holds the variant; the kind is in Type.
        Assert.Equal(variant, game.FigureAt<Figure>(6, 0).FigureType);
    }

    /// <summary>
    /// The star traces as follows: variant 4 turns back to 7 and moves down to 5,-1. It reaches two
    /// cells up, right and down, to 5,1 and 7,-1 and 5,-3, and leaves the left side open. Turn and
    /// move must both be applied before the cells are read.
    /// </summary>
    [Theory]
    [InlineData("Spike 1", "cw up", "5,1 5,0")]
    [InlineData("Gate 0", "cw right", "6,-1 6,0 6,1")]
    [InlineData("MorningStar 4", "ccw down", "5,-1 5,1 7,-1 5,-3")]
    public void The_cells_of_a_figure_follow_its_actions(string kind, string actions, string cells)
    {
        using var game = TestGame.OnBoard("P k . . . m", $"k: b< -> m {actions}", $"m: {kind}");
        var figure = game.FigureAt<Figure>(5, 0);

        game.Play("R");

        Assert.Equal(cells, string.Join(' ', figure.Coords.Select(cell => $"{(int)cell.X},{(int)cell.Y}")));
    }

    /// <summary>
    /// At 60 ticks a second one cell at 5 a second takes 12 ticks, and one more makes 13. Three
    /// cells take 4 + 6 + 12 = 22, and one more makes 23. The five pauses together add no wait
    /// worth a tick each.
    /// </summary>
    [Theory]
    [InlineData("pause*5", 1)]
    [InlineData("up", 13)]
    [InlineData("up*3", 23)] // at 15, 10 and 5 cells a second
    [InlineData("cw", 9)]
    public void The_hold_lasts_as_long_as_the_actions(string actions, int ticks)
    {
        using var game = TestGame.OnBoard("P k m", $"k: b< -> m {actions}", "m: #");

        game.Press(Key.Right);

        Assert.InRange(game.TicksUntil(() => !game.Manager.IsPlumoPaused), ticks, ticks + 3);
    }

    [Fact]
    public void A_brick_that_stands_again_shows_its_still_picture()
    {
        using var game = TestGame.OnBoard("P k m", "k: b< -> m toggle", "m: #'");

        game.Play("R.");

        var brick = game.FigureAt<Brick>(2, 0);
        // Both pictures are checked, because showing the standing one without hiding the other
        // would draw two on one cell.
        Assert.True(brick.standingPicture.IsShown);
        Assert.False(brick.retractedPicture.IsShown);
    }

    /// <summary>
    /// Each board gives the hold a reason to last: a target taken or hidden on its way, the hero as
    /// a target, two buttons pulling one figure opposite ways, or a switch that moves itself.
    /// </summary>
    [Theory]
    [InlineData("P m k # / k: o -> m up*9 down*9 pause / m: *")] // the taken crystal is hidden on its way
    [InlineData("p . k # / k: o -> p up left / p: P")]
    [InlineData("P . k . m / k: b< -> m up + b< -> m down / m: #")]
    [InlineData("P . k . m / k: b< -> m cw + b< -> m ccw / m: >")]
    [InlineData("P k . # / k: o -> k up + >")]
    [InlineData("origin: -9,0 / P k . . # / k: o -> k up + >")]
    public void Actions_that_could_never_end_still_let_him_go(string board)
    {
        using var game = TestGame.OnBoard(board);

        game.Press(Key.Right);

        // Settle reports whether the game came to rest, so its result is the whole check.
        Assert.True(game.Settle());
    }

    [Fact]
    public void A_target_that_is_destroyed_counts_as_done()
    {
        using var game = TestGame.OnBoard("P k m", "k: b< -> m up*3", "m: I");
        game.Press(Key.Right);
        // Three cells need over 20 ticks, so after 3 the ice is still on its way when it is
        // deleted.
        game.Tick(3);

        game.FiguresOf<IceBrick>()[0].Delete();

        Assert.True(game.Settle());
    }

    /// <summary>
    /// Breaking the ice wins while the arrow still carries him on to a switch or teleport that
    /// holds him. Spikes lie in the cell after it.
    /// </summary>
    [Theory]
    [InlineData("P > I k X # / k: o -> k cw")]
    [InlineData("P > I T1 # T1 X #")]
    public void A_level_won_while_he_waits_stays_won(string board)
    {
        using var game = TestGame.OnBoard("goals: ice", board);

        game.Play("R");
        // Leaves time for the hold to end, so that a late death would show in the outcome.
        game.TickSeconds(2);

        Assert.Equal(Outcome.Won, game.Outcome);
    }

    [Fact]
    public void A_hero_killed_as_the_switch_lets_him_go_stays_where_he_died()
    {
        // The switch shares its cell with sick spikes, and its action aims at an empty cell. He
        // dies at 1,0, with a clear way from there to the crystal that would win the level.
        using var game = TestGame.OnBoard("P k . . . * #", "k: o -> 9,9 up + Z", "goals: crystals");

        Assert.Equal(Outcome.Dead, game.Play("R"));
        // A dead hero must ignore the key; otherwise he could slide to the crystal in these 20
        // ticks and complete the level.
        game.Press(Key.Right);
        game.Tick(20);

        Assert.False(game.Manager.IsLevelComplete);
        Assert.Equal((1, 0), game.HeroCell);
    }

    [Fact]
    public void A_switch_that_finishes_in_the_close_start_view_leaves_him_alive_on_the_board()
    {
        using var game = new TestGame();
        // Loaded without OnBoard, so that the test itself decides when the first key falls.
        game.LoadLevel(TestGame.LevelOf("P k # . . . . . . . . . m", "k: o -> m up", "m: #"));
        // Waits for a moment when the level takes part in play but the camera is still closer than
        // its size for the board. Pressing later would miss the case.
        game.TickUntil(() => game.Manager.IsLevelInited && Camera.Main.Size < game.Manager.boardScript.cameraSize);

        game.Press(Key.Right);
        game.TickSeconds(3);

        Assert.Equal(Outcome.Playing, game.Outcome);
        // The brick at 2 keeps him on the switch's cell, so any other cell means that the end of
        // the hold moved him.
        Assert.Equal((1, 0), game.HeroCell);
    }
}
