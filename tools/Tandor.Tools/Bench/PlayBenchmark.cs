using Tandor.Tools.Headless;

namespace Tandor.Tools.Bench;

/// <summary>What the rules cost, with nothing drawn.</summary>
public sealed class PlayBenchmark : IBenchmark
{
    private const int Side = 30;
    private const int WarmUpRounds = 3;
    private const int ChainRounds = 5;
    private const int OrdinaryRounds = 200;

    /// <summary>Its moves cross most kinds of figure and end alive, short of the goals.</summary>
    private const string OrdinaryMoves = "RRDLLDRRULU";

    private const string OrdinaryBoard = """
        goals: exit crystals
        #  #  #  #  #  #  #  #  #  #  #  #
        #  P  .  *  .  =  .  k  .  .  B  #
        #  .  #  .  .  .  .  .  m  .  %  #
        #  .  .  I  .  *  .  .  .  J  C  #
        #  T1 .  .  .  .  l> .  .  l< C  #
        #  .  .  S  .  .  .  .  .  .  .  E
        #  .  .  .  .  T1 .  G  .  .  *  #
        #  #  #  #  #  #  #  #  #  #  #  #
        k: O -> m down up
        m: #
        """;

    public void Measure(BenchRun bench)
    {
        bench.Add("tick_p99_ms", BenchRun.Percentile(ChainTicks(), 99));
        bench.Add("headless_times_real_time", OrdinarySpeed());
    }

    /// <summary>Every cell is taken: rows of beams over crystals, between rows of chain bombs joined at the left.</summary>
    private static string FullBoard() => string.Join('\n', Enumerable.Range(0, Side).Select(row => row switch
    {
        0 => $"P B {Repeat("C", Side - 2)}",
        _ when row % 3 == 2 => $"C l> {Repeat("*", Side - 3)} l<",
        _ => Repeat("C", Side),
    })) + "\ngoals: bombs crystals";

    private static string Repeat(string cell, int count) => string.Join(' ', Enumerable.Repeat(cell, count));

    private static List<double> ChainTicks()
    {
        using var game = new HeadlessGame();
        game.OpenBoard(FullBoard());

        var ticks = new List<double>();
        for (int round = -WarmUpRounds; round < ChainRounds; round++)
        {
            if (round == 0)
                ticks.Clear();

            game.Play("R");
            game.Press(Key.Right);
            while (game.Manager.BombChainBangingCount > 0)
                ticks.Add(BenchRun.Milliseconds(() => game.Tick()));
            game.Restart();
        }

        return ticks;
    }

    /// <summary>Game time over wall time, for whole attempts with their restarts.</summary>
    private static double OrdinarySpeed()
    {
        using var game = new HeadlessGame();
        game.OpenBoard(OrdinaryBoard);
        PlayRounds();

        long start = game.Run.TickCount;
        double milliseconds = BenchRun.Milliseconds(PlayRounds);
        return (game.Run.TickCount - start) * Time.Delta * 1000 / milliseconds;

        void PlayRounds()
        {
            for (int round = 0; round < OrdinaryRounds; round++)
            {
                if (game.Play(OrdinaryMoves) != Outcome.Playing)
                    throw new InvalidOperationException("The benchmark's moves no longer fit its board.");
                game.Restart();
            }
        }
    }
}
