using Tandor.Tools.Content;
using Tandor.Tools.Headless;
using Tandor.Tools.Solving;

namespace Tandor.Tools.Bench;

/// <summary>The shipped level with the most figures while its solution is played, and the popup that the win opens.</summary>
public sealed class LevelBenchmark : IBenchmark
{
    /// <summary>Until the last star has landed and the confetti is gone.</summary>
    private const float PopupSeconds = 4;

    public void Measure(BenchRun bench)
    {
        using var game = new HeadlessGame();
        var level = ChooseBusiest(game);
        string moves = LevelSource.FilesAt(Path.Combine(Repository.Content, "packs")).Select(LevelSource.Read)
            .Single(source => source.Name == level.Name).ScoreMoves;

        var opening = bench.MeasureFrames(game, () => game.OpenLevel(level));
        bench.Add("level_opening_frame_max_ms", opening.Max());

        // The last frame of the play is the one in which the popup opens.
        var play = bench.MeasureFrames(game, () => game.PlaySolution(moves, Paces.Target));
        if (game.Outcome != Outcome.Won)
            throw new InvalidOperationException($"The solution of \"{level.Name}\" does not win.");

        bench.AddFrames("level", play[..^1]);
        bench.AddFrames("win_popup", [play[^1], .. bench.MeasureFrames(game, () => game.TickSeconds(PopupSeconds))]);
    }

    private static PlumoLevel ChooseBusiest(HeadlessGame game)
    {
        game.OpenScene("PacksSelect");
        var levels = LevelsManager.instance;
        var (pack, busiest) = levels.GetLocalPacks(admin: false)
            .SelectMany(pack => levels.GetLocalLevels(pack.PlumoPackId), (pack, level) => (Pack: pack, Level: level))
            .MaxBy(entry => ModelHelpers.FiguresFromJson(entry.Level.FiguresJSON!).Count);
        levels.SetPack(pack);
        levels.AddLevelsToPack(levels.GetLocalLevels(pack.PlumoPackId));
        return busiest;
    }
}
