/*
 * Checks the trail behind the hero: what it scores, which cells count as crossed twice, and how
 * trails of earlier attempts age with each restart.
 */
namespace Tandor.Game.Tests.Core;

public sealed class TrailTests
{
    /// <summary>
    /// R enters cells 2 to 4 for 3 * 20 = 60. L doubles 3 and 2 and adds cell 1. The next R doubles
    /// only 4, which gives 50, and the next L only 1, which gives 40.
    /// </summary>
    [Theory]
    [InlineData("R", 60, 3, 0)]
    [InlineData("RL", 60, 4, 2)] // 20 for the start cell, less 10 for each cell crossed again
    [InlineData("RLR", 50, 4, 3)]
    [InlineData("RLRLR", 40, 4, 4)] // a third pass costs nothing
    public void New_cells_score_and_the_first_return_costs(string moves, int score, int pieces, int doubled)
    {
        using var game = TestGame.OnBoard("# P . . . #");

        game.Play(moves);

        Assert.Equal(score, game.Manager.GetScore);
        Assert.Equal((pieces, doubled), (game.Manager.tails.Count, game.Manager.tails.Count(tail => tail.IsSecond)));
        Assert.Equal([1.5f, 2.5f, 3.5f], Scenes.FindAll<TailJoint>().Select(joint => joint.Owner.Position.X).Order());
    }

    [Fact]
    public void Two_earlier_attempts_stay_on_the_board_under_the_newer_ones()
    {
        using var game = TestGame.OnBoard(". . # . .", ". . . . .", "# . P . #", ". . . . .", ". . # . .");

        foreach (string moves in new[] { "L", "U", "R" })
        {
            game.Play(moves);
            game.Restart();
        }

        // One cell is free on each side of the hero. After three restarts the left attempt is
        // gone, and the upper one is the oldest left.
        Assert.Equal([(2, 3, TailAge.Oldest), (3, 2, TailAge.Old)], Shown());
        Assert.Equal([0, 90], Scenes.FindAll<TailJoint>().Select(joint => joint.Owner.Rotation).Order());

        game.Play("R");
        Assert.Equal([(2, 3, TailAge.Oldest), (3, 2, TailAge.Current)], Shown());
        Assert.Equal(2, Scenes.FindAll<TailJoint>().Count());

        // Restarts without a move age the trails too, so three of them remove even the last
        // attempt.
        game.Restart();
        game.Restart();
        game.Restart();
        Assert.Empty(Shown());

        // Finds the age by matching the sprite; Single throws unless exactly one age has that
        // look.
        static IEnumerable<(int, int, TailAge)> Shown() =>
            from tail in Scenes.FindAll<Tail>()
            where tail.spriteRenderer.IsEnabled
            let age = Enum.GetValues<TailAge>().Single(age => TailTemplate.PieceLook(false, age) == tail.spriteRenderer.Sprite)
            orderby tail.GridX
            select (tail.GridX, tail.GridY, age);
    }
}
