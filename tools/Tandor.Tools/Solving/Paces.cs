using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>
/// Seconds of rest before each press. A player who follows a drawn solution presses as soon as Plumo rests, or thinks
/// for a while first; a fuse burns for five seconds, so the last pace outlasts it.
/// </summary>
public static class Paces
{
    /// <summary>The pace that a level's time target is taken at.</summary>
    public const float Target = 0.4f;

    public static IReadOnlyList<float> All { get; } = [Target, 0, 0.5f, 1, 2, 5];

    /// <summary>
    /// The run at the target pace, if the moves are only presses, every one counts as a step, and they win with the
    /// same path and score at every pace.
    /// </summary>
    public static PlayResult? Verify(HeadlessGame game, PlumoLevel level, string moves)
    {
        if (!moves.All(HeadlessGame.IsPress))
            return null;

        PlayResult? first = null;
        foreach (float pause in All)
        {
            var run = game.PlaySolution(level, moves, pause);
            first ??= run;
            if (run.Outcome != Outcome.Won || (run.Score, run.Passage) != (first.Score, first.Passage))
                return null;
        }

        return first!.Steps == moves.Length ? first : null;
    }
}
