/*
 * Plays short boards to pin down how a bomb is armed, blown, timed and chained. The first theory
 * hands board, moves and expected summary to the shared Expect, while the other tests drive a
 * TestGame themselves and then read the figures. Rows are written from the top down, so the last
 * row of a board is y = 0.
 */
using static Tandor.Game.Tests.Figures.Plays;

namespace Tandor.Game.Tests.Figures;

public sealed class BombTests
{
    [Theory]
    [InlineData("goals: bombs / P B", "R", "Playing 0,0 score 0 steps 1")]
    [InlineData("goals: bombs / P B", "RR", "Won 0,0 score 20 steps 1")] // the blast itself is no step
    [InlineData("goals: bombs / P B C C % .", "RR", "Won 0,0 score 50 steps 1")]
    [InlineData("goals: bombs / P B B", "RR.", "Playing 0,0 score 20 steps 1")]
    [InlineData("P B % . #", "RRR", "Playing 3,0 score 90 steps 2")]
    public void A_second_push_blows_a_bomb(string board, string moves, string expected) => Expect(board, moves, expected);

    [Fact]
    public void A_blast_reaches_two_cells_but_not_the_corners()
    {
        using var game = TestGame.OnBoard("% % % % % .", "% . . . % .", ". P B . % %");

        game.Play("RR");

        // The bomb stood at 2,0. Bricks such as 4,0 and 1,2 are gone, but 0,2 and 4,2 lie two
        // cells off on both axes and 5,0 lies three off, so these three stand.
        var standing = game.FiguresOf<WeakBrick>().Where(brick => !brick.IsDeleted);
        Assert.Equal([new(0, 2), new(4, 2), new Vector2(5, 0)], standing.Select(brick => brick.Cell));
    }

    [Fact]
    public void A_bomb_counts_five_seconds_of_the_hero_being_free()
    {
        using var game = TestGame.OnBoard("P B");
        var bomb = game.FiguresOf<Bomb>()[0];
        var shown = new List<int>();
        bomb.Ticked += shown.Add;

        // The push arms the bomb. Ten counts of half a second are 300 ticks at 60 a second; 30 of
        // them run out during the hold, which leaves about 270 after it.
        game.Press(Key.Right);
        game.Manager.SetPlumoPaused(true);
        game.TickSeconds(2);
        game.Manager.SetPlumoPaused(false);

        // The half second that had begun ran on during the hold.
        Assert.InRange(game.TicksUntil(() => bomb.IsDeleted), 270, 272);
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1, 0], shown);
    }

    [Theory]
    [InlineData("P B . C C C", 18)]
    [InlineData(". . . . C / P B . C . / . . . . C", 36)] // a fork holds him half a second longer
    public void A_chain_goes_one_ring_in_a_tenth_of_a_second_and_holds_the_hero(string board, int ticks)
    {
        using var game = TestGame.OnBoard(board);
        game.Play("R");

        game.Press(Key.Right);
        game.Tick();

        Assert.True(game.Manager.IsPlumoPaused);
        Assert.InRange(game.TicksUntil(() => !game.Manager.IsPlumoPaused), ticks - 2, ticks);
        Assert.All(game.FiguresOf<BombChain>(), bomb => Assert.True(bomb.IsDeleted));
    }

    [Fact]
    public void A_win_stops_the_countdown()
    {
        using var game = TestGame.OnBoard("E P B");

        // The push right arms the bomb and the move left wins on E. Six seconds then outlast the
        // five of the countdown.
        game.Play("RL");
        game.TickSeconds(6);

        Assert.False(game.FiguresOf<Bomb>()[0].IsDeleted);
    }
}
