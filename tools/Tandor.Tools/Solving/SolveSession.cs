/*
 * Reads each level file into a board and either checks the solutions it holds or searches for new
 * ones, writing the findings as text. Solve maps the board with a Search, lets a Solver replay
 * candidates from that map, and then repeats the search for each omission. Boards keeps the same
 * objects that Check and Solve later give a passage, so it is read after Examine.
 */
using System.Diagnostics;
using Tandor.Tools.Content;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>Examines level files one after another, and reports on each.</summary>
public sealed class SolveSession(TextWriter output) : IDisposable
{
    /// <summary>
    /// Shared by the checks and by the solver's replays of all files; searches play on their own
    /// explorers instead.
    /// </summary>
    private readonly HeadlessGame game = new();

    public TimeSpan Limit { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Must be at least 1: with 0 no worker starts, and a search ends with even its start untried.
    /// </summary>
    public int Threads { get; init; } = 2;

    public IReadOnlyList<string> Omissions { get; init; } = [];

    public bool Writes { get; init; }

    public bool OnlyChecks { get; init; }

    /// <summary>The levels examined, each with its step solution if it has one.</summary>
    public List<PlumoLevel> Boards { get; } = [];

    /// <summary>Whether the level can be won and nothing is wrong with its file.</summary>
    public bool Examine(string path)
    {
        try
        {
            var source = LevelSource.Read(path);
            var board = source.ToBoard();
            // Added before the examination, so a board without a solution is still kept for
            // drawing.
            Boards.Add(board);
            output.WriteLine($"{Path.GetFileName(path)}: {source.Name}");
            return OnlyChecks ? Check(source, board) : Solve(source, board);
        }
        catch (Exception problem) when (problem is FormatException or IOException or LevelRefusedException)
        {
            output.WriteLine(problem.Message);
            return false;
        }
    }

    public void Dispose() => game.Dispose();

    private static string Extent(Search search) =>
        search.IsFinished ? "finished" : $"STOPPED after all ways of {search.Depth} steps";

    /// <summary>
    /// The kinds that "each" stands for. Player, Exit and Brick are left out, and a kind that
    /// occurs several times is given once.
    /// </summary>
    private static IEnumerable<string> Removable(PlumoLevel board) => board.Figures.Select(figure => figure.Type).Distinct()
        .Except([FigureTypes.Player, FigureTypes.Exit, FigureTypes.Brick]).Select(kind => kind.ToString());

    private bool Check(LevelSource source, PlumoLevel board)
    {
        var level = source.ToRecord(game, atEveryPace: true);
        board.LevelPassage = level.LevelPassage;
        output.WriteLine($"  {level.BestSteps} steps, score {level.BestScore}, {level.BestTime:0.0} s");

        var problems = source.Problems().ToList();
        problems.ForEach(problem => output.WriteLine($"  {problem}"));
        return problems.Count == 0;
    }

    private bool Solve(LevelSource source, PlumoLevel board)
    {
        var clock = Stopwatch.StartNew();
        var search = new Search(board, Limit, Threads);
        output.WriteLine($"  search   {Extent(search)} in {clock.Elapsed.TotalSeconds:0.0} s: {Census(search)}");

        var solver = new Solver(board, search, game);
        if (solver.FindStepSolution() is not { } steps)
        {
            ReportFailure(search, solver);
            return false;
        }

        // Gives the step solution back when no richer one holds, so there is always a score
        // solution to report and write.
        var score = solver.FindScoreSolution(steps);
        board.LevelPassage = steps.Run.Passage;
        // A single shortest solution is already shown by Describe, so others are listed only from
        // two upwards, and four at most.
        string others = string.Join(' ', solver.Shortest.Take(solver.Shortest.Count > 1 ? 4 : 0));
        output.WriteLine($"  steps    {Describe(steps)}, {solver.Shortest.Count} shortest {others}");
        output.WriteLine($"  score    {Describe(score)}");
        if (Writes)
            source.WriteSolutions(steps.Moves, score.Moves);

        // What these searches find is only reported; it does not change the result for the file.
        foreach (string omission in Omissions.SelectMany(word => word == "each" ? Removable(board) : [word]))
            ReportWithout(source, omission);
        return true;

        static string Describe(Solver.Solution solution) =>
            $"{solution.Moves} ({solution.Run.Steps} steps, score {solution.Run.Score})";
    }

    private static string Census(Search search)
    {
        int deaths = search.Moves.Count(move => move.Outcome == Outcome.Dead);
        // A move that ends at rest has a position to go to, so Playing without one means the hero
        // was still moving when the explorer gave up.
        int endless = search.Moves.Count(move => move is { Outcome: Outcome.Playing, To: null });
        // A null distance proves a dead end only in a finished search; otherwise the position may
        // merely be untried, so the census shows a question mark.
        int deadEnds = search.Positions.Count(position => position.StepsToWin == null);
        return $"{search.Positions.Count} states, {(search.IsFinished ? deadEnds : "?")} dead ends, {deaths} deaths"
            + (endless > 0 ? $", {endless} endless slides" : "");
    }

    private void ReportFailure(Search search, Solver solver)
    {
        // The map holds a win, yet no candidate that was replayed passed Paces.Verify.
        if (search.Start.StepsToWin is { } steps)
        {
            output.WriteLine($"  NOT AT AN EASY PACE: {steps} steps, but timing matters {solver.Shortest.FirstOrDefault()}");
            return;
        }

        // The last cell entered is where he came to rest. Presses that enter no cell are skipped,
        // as they have no last element to take.
        var stops = search.Moves.Where(move => move is { To: not null, Cells.Length: > 0 })
            .Select(move => move.Cells[^1]).Distinct().Order();
        output.WriteLine($"  NO SOLUTION; he can stop at {string.Join(' ', stops.Select(cell => $"{cell.X},{cell.Y}"))}");
    }

    private void ReportWithout(LevelSource source, string omission)
    {
        var board = source.ToBoard();
        var figures = board.Figures;
        // Removals add up on one list: for Arrow+3,4 all arrows go first, and if an arrow was all
        // that stood at 3,4, the second name is reported as missing. The search runs even so.
        foreach (string name in omission.Split('+'))
        {
            if (figures.RemoveAll(figure => name == figure.Type.ToString() || name == $"{figure.GridX},{figure.GridY}") == 0)
                output.WriteLine($"  the board has no {name}");
        }

        board.FiguresJSON = ModelHelpers.FiguresToJSON(figures);
        var search = new Search(board, Limit, Threads);
        // This win comes from the map alone and is not replayed at the different paces as the main
        // solutions are.
        output.WriteLine($"  without {omission}: " + (search.Start.StepsToWin is { } steps
            ? $"WON in {steps} steps {Routes.Shortest(search).FirstOrDefault()}"
            : $"no solution ({Extent(search)})"));
    }
}
