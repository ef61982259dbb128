/*
 * Rates an attempt against a level's targets, reads saved stars, and merges the two. Times are
 * rounded to whole seconds before they are compared with their thresholds.
 */
namespace Tandor.Game.Results;

/// <summary>The stars of one level, from 0 to 3 in each category.</summary>
public readonly record struct StarRating(int scoreStars, int timeStars, int stepsStars)
{
    public int Total => scoreStars + timeStars + stepsStars;

    /// <summary>A category without a target earns nothing.</summary>
    public static StarRating Of(PlumoLevel? level, int score, float time, int steps) => new(
        level?.BestScore is { } bestScore ? StarThresholds.ForScore(bestScore).StarsForReaching(score) : 0,
        level?.BestTime is { } bestTime ? StarThresholds.ForTime(bestTime).StarsForKeepingWithin(MathF.Round(time)) : 0,
        level?.BestSteps is { } bestSteps ? StarThresholds.ForSteps(bestSteps).StarsForKeepingWithin(steps) : 0);

    /// <summary>
    /// Without a saved result there are no stars in any category.
    /// </summary>
    public static StarRating Of(UserLevelData? saved) =>
        saved == null ? default : new(saved.ScoreStarsInt, saved.TimeStarsInt, saved.StepsStarsInt);

    /// <summary>
    /// Compares category by category, so a worse run loses nothing: (3, 1, 0) with (1, 2, 0) held
    /// gives (3, 2, 0).
    /// </summary>
    public StarRating AtLeast(StarRating held) =>
        new(Math.Max(scoreStars, held.scoreStars), Math.Max(timeStars, held.timeStars), Math.Max(stepsStars, held.stepsStars));
}
