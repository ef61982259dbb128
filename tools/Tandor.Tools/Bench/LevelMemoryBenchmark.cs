using Tandor.Tools.Headless;

namespace Tandor.Tools.Bench;

/// <summary>Whether levels and their skies leave anything behind: memory after 10 drawn levels and after 200.</summary>
public sealed class LevelMemoryBenchmark : IBenchmark
{
    private const int FramesPerLevel = 3;
    private const double Megabyte = 1024 * 1024;

    public void Measure(BenchRun bench)
    {
        using var game = new HeadlessGame();
        int played = 0;
        foreach (int count in new[] { 10, 200 })
        {
            for (; played < count; played++)
                Play(bench, game);

            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
            bench.Add($"heap_after_{count}_levels_mb", GC.GetTotalMemory(false) / Megabyte);
            bench.Add($"memory_after_{count}_levels_mb", Environment.WorkingSet / Megabyte);
        }
    }

    private static void Play(BenchRun bench, HeadlessGame game)
    {
        game.OpenBoard("# # # # # # / # P * . S # / # B . I E # / # # # # # #");
        game.Play("R");
        for (int frame = 0; frame < FramesPerLevel; frame++)
        {
            game.Run.Tick(() => bench.Window.Draw(game.Run));
            bench.Window.Finish();
        }
    }
}
