using Newtonsoft.Json;

namespace Tandor.Tools.Headless;

/// <summary>Where a run of moves led. A win's figures are those that the level-complete popup rates.</summary>
public sealed record PlayResult(Outcome Outcome, int X, int Y, int Score, int Steps, string Passage, float Seconds)
{
    public static PlayResult Of(HeadlessGame game)
    {
        var (manager, hero) = (game.Manager, game.FiguresOf<Player>().FirstOrDefault());
        return new(
            game.Outcome, hero?.GridX ?? 0, hero?.GridY ?? 0,
            manager.GetScore, manager.GetSteps, manager.PlayerProgressPassage ?? "", manager.GetTime);
    }

    public string ToJson() => JsonConvert.SerializeObject(
        new { outcome = Outcome.ToString().ToLowerInvariant(), x = X, y = Y, score = Score, steps = Steps, passage = Passage });
}
