using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>Picks solutions from a search's map.</summary>
public static class Routes
{
    private const int BeamWidth = 1500;
    private const int MostShortest = 1000;

    /// <summary>The solutions with the fewest steps, as presses alone: the wait at the end needs no drawing.</summary>
    public static List<string> Shortest(Search search)
    {
        var found = new List<string>();
        Follow(new Route(search.Start, "", 0, []));
        return [.. found.Distinct()];

        void Follow(Route route)
        {
            foreach (var move in route.Choices.Reverse().Where(move => move.StepsToWin == route.At!.StepsToWin))
            {
                var next = route.Then(move);
                if (next.At == null)
                    found.Add(next.Presses);
                else if (found.Count < MostShortest)
                    Follow(next);
            }
        }
    }

    /// <summary>The best-scoring solutions of a beam search, best first. Until they are played, scores are estimates.</summary>
    public static List<string> Richest(Search search, int mostSteps)
    {
        List<Route> beam = [new(search.Start, "", 0, [])], won = [];
        var seen = new Dictionary<(Position?, ulong), int>();
        for (int steps = 0; beam.Count > 0; steps++)
        {
            var next = beam
                .SelectMany(route => route.Choices.Where(move => steps + move.StepsToWin <= mostSteps).Select(route.Then))
                .OrderByDescending(route => route.Score).Where(IsNews).ToList();
            won.AddRange(next.Where(route => route.At == null).Take(3));
            beam = [.. next.Where(route => route.At != null).Take(BeamWidth)];
        }

        return [.. won.OrderByDescending(route => route.Score).Select(route => route.Presses).Distinct()];

        bool IsNews(Route route)
        {
            var key = (route.At, route.TrailKey);
            if (seen.TryGetValue(key, out int score) && score >= route.Score)
                return false;

            seen[key] = route.Score;
            return true;
        }
    }

    /// <param name="At">Null once the level is won.</param>
    /// <param name="Visits">How often each cell was entered; a third time changes nothing and is not counted.</param>
    private sealed record Route(Position? At, string Moves, int Score, Dictionary<(int X, int Y), int> Visits)
    {
        public IEnumerable<Position.Move> Choices => At!.Exits.OfType<Position.Move>().Where(move => move.StepsToWin != null);

        public string Presses => Moves.Replace($"{Position.AwaitBombs}", "");

        public ulong TrailKey { get; private init; }

        public Route Then(Position.Move move)
        {
            var (visits, score, key) = (new Dictionary<(int X, int Y), int>(Visits), Score + move.Points, TrailKey);
            foreach (var cell in move.Cells.Where(cell => visits.GetValueOrDefault(cell) < 2))
            {
                int times = visits[cell] = visits.GetValueOrDefault(cell) + 1;
                score += times == 1 ? Tail.NewCellScore : -Tail.SecondPassCost;
                key += BoardKey.Mix((ulong)cell.X << 32, cell.Y);
            }

            return new(move.To, Moves + move.Letter, score, visits) { TrailKey = key };
        }
    }
}
