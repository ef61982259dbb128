namespace Tandor.Game.Results;

/// <summary>The best of a level's won attempts in each category. One that is left out or has no attempt is null.</summary>
public sealed record BestTries(int? Score, int? Steps, float? Time, string? ScorePassage, string? StepsPassage)
{
    public static BestTries Of(GameManager game, bool withScore = true, bool withTime = true, bool withSteps = true)
    {
        int? score = withScore && game.scoresList.Count > 0 ? game.scoresList.Max() : null;
        int? steps = withSteps && game.stepsList.Count > 0 ? game.stepsList.Min() : null;
        float? time = withTime && game.timesList.Count > 0 ? game.timesList.Min() : null;
        return new(score, steps, time, PassageOfFirst(game.scoresList, score), PassageOfFirst(game.stepsList, steps));

        string? PassageOfFirst(List<int> values, int? best) =>
            best is { } value ? game.progressPassagesList.ElementAtOrDefault(values.IndexOf(value)) : null;
    }

    /// <summary>The level keeps those that improve on its targets.</summary>
    public void StoreAsTargetsOf(string levelId) =>
        DiskTrouble.Survive(
            () => LevelsManager.instance.UpdateLocalLevelScores(levelId, Score, Steps, Time, ScorePassage, StepsPassage));
}
