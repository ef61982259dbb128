/*
 * Drives the hero through keys, drags, the joystick, replays and holds, and checks how each turns
 * into moves. Most tests use a walled room with him in the middle, so one move takes him exactly
 * one cell and the final cell tells which direction was read. The recorded steps and passage show
 * how many moves were made and in what order.
 */
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Figures;

public sealed class HeroInputTests
{
    private const string Room = """
        # # # # #
        # . . . #
        # . P . #
        # . . . #
        # # # # #
        """;

    private static readonly Vector2 OverBoard = new(500, 360);

    [Theory]
    [InlineData(Key.A, 1, 2)]
    [InlineData(Key.D, 3, 2)]
    [InlineData(Key.W, 2, 3)]
    [InlineData(Key.S, 2, 1)]
    public void A_held_letter_key_is_one_press(Key key, int x, int y)
    {
        using var game = TestGame.OnBoard(Room);

        game.Run.Input.KeyDown(key);
        game.TickSeconds(1);

        Assert.Equal((x, y), game.HeroCell);
        Assert.Single(game.Manager.PlayerProgressSteps);
    }

    /// <summary>
    /// The passage lists direction and cell, with 0 for up, 1 right and 3 left, and a star where a
    /// new step begins. Up goes down first but left is played first: 2,2 to 1,2, then up to 1,3,
    /// then right through 2,3 to 3,3.
    /// </summary>
    [Fact]
    public void Presses_wait_their_turn_and_those_of_one_tick_go_left_before_up()
    {
        using var game = TestGame.OnBoard(Room);

        game.Run.Input.KeyDown(Key.Up);
        game.Press(Key.Left);
        game.Press(Key.Right);
        game.Settle();

        Assert.Equal("3:2,2;3:1,2;*0:1,2;0:1,3;*1:1,3;1:2,3;1:3,3;", game.Manager.PlayerProgressPassage);
    }

    /// <summary>
    /// The longer axis decides, so -200, 90 goes left, and an exact tie such as 100, -100 goes to
    /// the vertical. A drag has to be longer than the threshold, which is why 16 pixels leave him
    /// at 2,2 with no step.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 2, 2)] // the threshold itself, at this width
    [InlineData(17, 0, 3, 2)]
    [InlineData(-200, 90, 1, 2)]
    [InlineData(100, -100, 2, 1)]
    public void A_drag_is_one_swipe(int dx, int dy, int x, int y)
    {
        using var game = TestGame.OnBoard(Room);

        game.Drag(OverBoard, OverBoard + new Vector2(dx, dy));
        game.Settle();

        Assert.Equal((x, y), game.HeroCell);
        Assert.InRange(game.Manager.PlayerProgressSteps.Count, 0, 1);
    }

    [Theory]
    [InlineData(0.3f, 0.1f, 3, 2)]
    [InlineData(-0.2f, 0.3f, 2, 3)]
    [InlineData(0, -0.4f, 2, 1)]
    public void The_joystick_is_divided_by_its_diagonals(float dx, float dy, int x, int y)
    {
        using var game = TestGame.OnBoard(Room);
        game.GameScreen.ShowJoystick();
        game.TickSeconds(1);
        var area = Scenes.Find<VirtualJoystick>()!.actionAreaRT.Rect.OnScreen;

        // Both offsets are scaled by the height, so the diagonals stay at 45 degrees whatever the
        // width of the area.
        game.ClickAt(area.Center + new Vector2(dx, dy) * area.Height);
        game.Settle();

        Assert.Equal((x, y), game.HeroCell);
        Assert.Single(game.Manager.PlayerProgressSteps);
    }

    [Fact]
    public void A_replay_takes_the_place_of_the_keys_and_keeps_its_gaps()
    {
        using var game = TestGame.OnBoard(Room);

        // The first gap of 9 is not waited out, since both steps are over in about 60 ticks. The
        // down key pressed meanwhile must have no effect, or he would not stay on the way to 1,3.
        game.Hero.Replay(ReplayOf((Direction.Left, 9), (Direction.Up, 1.1f)));
        game.Press(Key.Down);

        Assert.InRange(game.TicksUntil(() => game.HeroCell == (1, 3)), 60, 61);
        game.Settle();
        game.Hero.Replay(ReplayOf((Direction.Right, 0)));
        // The second replay takes him from 1,3 to 3,3. The down key then works again and brings
        // him to 3,1, so a finished replay gives the controls back.
        game.Play(".D");
        Assert.Equal((3, 1), game.HeroCell);
    }

    /// <summary>
    /// The second origin puts the cells below zero, where rounding to the next cell could go the
    /// wrong way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-20)]
    public void A_hold_finds_him_between_cells_and_keeps_him_on_the_next(int left)
    {
        using var game = TestGame.OnBoard($"origin: {left},0", "P . . . #");

        game.Press(Key.Right);
        game.Manager.SetPlumoPaused(true);
        game.Tick(10);
        // Compared exactly, as he must stand on the cell itself: 1 for origin 0 and -19 for origin
        // -20.
        Assert.Equal(left + 1, game.Hero.Owner.Position.X);

        game.Manager.SetPlumoPaused(false);
        // No new key is needed. The slide that the hold cut short goes on until the brick at left
        // + 4 stops him.
        Assert.Equal(Outcome.Playing, game.Play(""));
        Assert.Equal((left + 3, 0), game.HeroCell);
    }

    private static UserReplay ReplayOf(params (Direction Direction, float Gap)[] steps) =>
        new() { UserReplayStep = [.. steps.Select(step => new UserReplayStep { direction = step.Direction, Time = step.Gap })] };
}
