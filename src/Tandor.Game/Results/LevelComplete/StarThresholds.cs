namespace Tandor.Game.Results;

/// <summary>What it takes to earn one, two and three stars in a category, given the level's target.</summary>
public readonly record struct StarThresholds(float One, float Two, float Three)
{
    /// <summary>The lower thresholds count whole hundreds of the target only.</summary>
    public static StarThresholds ForScore(int target) =>
        new(RoundHelpers.RoundUp(target / 100 * 65), RoundHelpers.RoundUp(target / 100 * 85), target);

    public static StarThresholds ForTime(float target)
    {
        float hundredth = Math.Max(1, target) / 100;
        return new(MathF.Round(hundredth * 250), MathF.Round(hundredth * 150), MathF.Round(hundredth * 110));
    }

    public static StarThresholds ForSteps(int target) => new(target + 5, target + 2, target);

    public int StarsForReaching(float value) => value >= Three ? 3 : value >= Two ? 2 : value >= One ? 1 : 0;

    public int StarsForKeepingWithin(float value) => value <= Three ? 3 : value <= Two ? 2 : value <= One ? 1 : 0;
}
