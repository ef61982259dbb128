using Tandor.Tools.Boards;
using Tandor.Tools.Headless;
using Tandor.Tools.Solving;

namespace Tandor.Tools.Tests.Solving;

public sealed class SolverTests
{
    [Theory]
    [InlineData("goals: exit crystals / # * P . E", "LR", "LR")]
    [InlineData("P I E", "RR", "RR")] // a press that moves nothing still changes the board
    [InlineData("# . . . . / . . . . # / P . . E .", "R", "URD")] // the long way scores more
    [InlineData("goals: bombs / P . B", "R", "R")] // the fuse finishes the level once the presses are over
    [InlineData("P . B % E", null, null)] // the way opens only for a player who waits for the blast
    [InlineData("goals: exit bombs / E . P B", null, null)] // and so does the exit
    [InlineData("P . # E", null, null)]
    [InlineData("P > . < E", null, null)] // slides for ever
    public void The_search_finds_the_shortest_and_the_richest_way(string board, string? steps, string? score)
    {
        var level = new BoardText(board).ToLevel();
        var search = new Search(level, TimeSpan.FromMinutes(5), threads: 2);
        using var game = new HeadlessGame();
        var solver = new Solver(level, search, game);

        var shortest = solver.FindStepSolution();

        Assert.True(search.IsFinished);
        Assert.Equal((steps, score), (shortest?.Moves, shortest == null ? null : solver.FindScoreSolution(shortest).Moves));
    }
}
