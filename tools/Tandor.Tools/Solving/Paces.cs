using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>Seconds of rest before each press.</summary>
public static class Paces
{
    /// <summary>The pace that a level's time target is taken at.</summary>
    public const float Target = 0.4f;

    public static IReadOnlyList<float> All { get; } = [Target, 0, 1];

    /// <summary>The run at the target pace, if the moves win alike at every pace and every press counts as a step.</summary>
    public static PlayResult? Verify(HeadlessGame game, PlumoLevel level, string moves)
    {
        PlayResult? first = null;
        foreach (float pause in All)
        {
            var run = game.PlaySolution(level, moves, pause);
            first ??= run;
            if (run.Outcome != Outcome.Won || (run.Score, run.Passage) != (first.Score, first.Passage))
                return null;
        }

        return first!.Steps == moves.Count(move => move != HeadlessGame.AwaitBombs) ? first : null;
    }
}
