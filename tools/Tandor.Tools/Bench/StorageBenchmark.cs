namespace Tandor.Tools.Bench;

/// <summary>Saving a result happens in the frame that opens the level-complete popup, and must fit in it.</summary>
public sealed class StorageBenchmark : IBenchmark
{
    private const int Starts = 20;
    private const int Saves = 300;

    public void Measure(BenchRun bench)
    {
        bench.Add("open_databases_ms", BenchRun.Median(Enumerable.Range(0, Starts).Select(_ => OpenFreshDatabases())));

        using var host = new HeadlessHost();
        UserDataManager.Init();
        var pack = LevelsManager.instance.GetLocalPacks(admin: false)[0];
        var levels = LevelsManager.instance.GetLocalLevels(pack.PlumoPackId);
        LevelsManager.instance.SetPack(pack);

        // The last level stays open, so that every save checks the whole pack.
        var times = Enumerable.Range(0, Saves)
            .Select(run => BenchRun.Milliseconds(() => SaveBetterRun(pack, levels[run % (levels.Count - 1)], run))).ToList();
        bench.Add("save_result_ms", BenchRun.Median(times));
        bench.Add("save_result_p99_ms", BenchRun.Percentile(times, 99));
        bench.Add("save_result_first_ms", times[0]);
    }

    private static double OpenFreshDatabases()
    {
        using var host = new HeadlessHost();
        return BenchRun.Milliseconds(() => _ = (new DataService(), new UserDataService()));
    }

    /// <summary>Everything that a win writes: the replay, the result and the coins for its stars.</summary>
    private static void SaveBetterRun(PlumoPack pack, PlumoLevel level, int run)
    {
        UserDataManager.SaveProgressPassage(Enumerable.Repeat(new UserReplayStep { LevelId = level.LevelId, Time = 0.5f }, 20));
        UserDataManager.SaveMyData(level.LevelId, pack.PackId, run, Saves - run, Saves - run, 3, 3, 3);
        UserDataManager.AddMyCoins(3);
    }
}
