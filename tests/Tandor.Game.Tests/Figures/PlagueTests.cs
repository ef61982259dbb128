/*
 * Checks how plague bricks grow where the hero slides past their roots, and how a vaccine burns
 * them. Boards are drawn as text with rows parted by slashes and played by TestGame; then the
 * bricks are counted, or Expect compares the summary. The last test goes by ticks, because it
 * looks into the middle of a burn.
 */
using static Tandor.Game.Tests.Figures.Plays;

namespace Tandor.Game.Tests.Figures;

public sealed class PlagueTests
{
    /// <summary>
    /// The count includes the bricks drawn on the board: the first row draws one, and one more
    /// grows on the cell above it as he slides over, which makes 2.
    /// </summary>
    [Theory]
    [InlineData("P . . # / . @ . .", "R", 2)]
    [InlineData("P . # / . @ .", "R", 1)] // not where he stops
    [InlineData("P . @", "R", 1)]
    [InlineData("@ P . #", "R", 2)]
    [InlineData("# P . @", "RL", 2)]
    [InlineData("P * . # / . @ . .", "R", 2)]
    [InlineData("P #' . # / . @ . .", "R", 2)]
    [InlineData("P T1 . # / . @ . .", "R", 1)]
    [InlineData("P =' . # / . @ . .", "R", 1)]
    [InlineData(". @ . . / P . . # / . @ . .", "R", 3)] // a shared root grows one brick
    [InlineData(". # / . . / P ^ / . @", "R", 1)] // turned straight away from it, in mid-slide
    public void The_plague_spreads_to_roots_that_he_crosses(string board, string moves, int bricks)
    {
        using var game = TestGame.OnBoard(board);

        game.Play(moves);

        Assert.Equal(bricks, game.FiguresOf<BrickPlague>().Count);
    }

    [Theory]
    [InlineData("# P . . # / . . @ . .", "RL", "Playing 3,1 score 40 steps 1")] // the new brick is a wall
    [InlineData("goals: plagues / P V @ @ @", "R", "Won 0,0 score 50 steps 1")]
    [InlineData("goals: plagues / . @ / P V / . @", "R", "Won 0,1 score 40 steps 1")]
    [InlineData("goals: plagues / . . . @ / P V @ .", "R", "Playing 0,0 score 30 steps 1")]
    [InlineData("goals: plagues / P V . @", "R", "Playing 0,0 score 0 steps 0")]
    public void A_vaccine_destroys_the_plague_that_its_roots_join(string board, string moves, string expected) =>
        Expect(board, moves, expected);

    [Fact]
    public void The_hero_is_held_until_the_last_brick_has_burnt()
    {
        using var game = TestGame.OnBoard("# . P V @ @ @");
        var last = game.FigureAt<BrickPlague>(6, 0);

        game.Press(Key.Right);
        // Left is pressed during the burn and must be kept, not lost: he still stands on 2,0 when
        // the last brick is deleted, and is on 1,0 once the game settles.
        game.Press(Key.Left);

        Assert.Equal(11, game.TicksUntil(() => last.IsDestroyActivated));
        game.TickUntil(() => last.IsDeleted);
        Assert.Equal((2, 0), game.HeroCell);
        game.Settle();
        Assert.Equal((1, 0), game.HeroCell);
    }
}
