using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>Turns a search into two solutions that have been played to a win in the whole game.</summary>
public sealed class Solver(PlumoLevel level, Search search, HeadlessGame game)
{
    private const int MostTrials = 8;

    public List<string> Shortest { get; } = Routes.Shortest(search);

    public Solution? FindStepSolution() => FirstThatHolds(Shortest);

    /// <summary>Kept to a length that a player will still care to follow.</summary>
    public Solution FindScoreSolution(Solution steps)
    {
        var richest = FirstThatHolds(Routes.Richest(search, mostSteps: 2 * steps.Run.Steps + 8));
        return richest?.Run.Score > steps.Run.Score ? richest : steps;
    }

    private Solution? FirstThatHolds(IEnumerable<string> candidates) =>
        candidates.Take(MostTrials).Select(Verified).OfType<Solution>().FirstOrDefault();

    private Solution? Verified(string moves) => Paces.Verify(game, level, moves) is { } run ? new(moves, run) : null;

    public sealed record Solution(string Moves, PlayResult Run);
}
