/*
 * Checks the arithmetic of star ratings without starting a game. StarThresholds turns a level's
 * best value into the limits for one, two and three stars, and StarRating.Of compares a run with
 * them, here on levels that carry just the target under test.
 */
namespace Tandor.Game.Tests.Results;

public sealed class StarRatingTests
{
    [Theory]
    [InlineData(1000, 660, 860)]
    [InlineData(100, 70, 90)]
    [InlineData(150, 70, 90)] // only whole hundreds count
    [InlineData(80, 10, 10)]
    public void Score_stars_begin_at_their_thresholds(int target, int one, int two)
    {
        var level = new PlumoLevel { BestScore = target };
        int StarsFor(int score) => StarRating.Of(level, score, 1, 1).scoreStars;

        Assert.Equal(new(one, two, target), StarThresholds.ForScore(target));
        // Each limit is tried from just below and at its value. With a target of 80 both lower
        // limits are 10, so a score of 10 jumps from no star straight to two.
        Assert.Equal([0, one == two ? 2 : 1, 2, 2, 3], new[] { one - 1, one, two, target - 1, target }.Select(StarsFor));
    }

    [Theory]
    [InlineData(10, 25, 15, 11)]
    [InlineData(5, 12, 8, 6)] // halves go to the even second
    [InlineData(15, 38, 22, 16)]
    [InlineData(0.3f, 2, 2, 1)]
    [InlineData(1, 2, 2, 1)]
    public void Time_thresholds_are_whole_seconds(float target, float one, float two, float three) =>
        Assert.Equal(new(one, two, three), StarThresholds.ForTime(target));

    [Theory]
    [InlineData(10, 11.4f, 3)]
    [InlineData(10, 11.5f, 2)]
    [InlineData(10, 25.4f, 1)]
    [InlineData(0.6f, 1.5f, 2)]
    [InlineData(0.6f, 2.6f, 0)]
    public void A_time_is_rounded_before_it_is_rated(float target, float time, int stars) =>
        Assert.Equal(stars, StarRating.Of(new PlumoLevel { BestTime = target }, 0, time, 1).timeStars);

    [Fact]
    public void Steps_may_exceed_their_target_and_a_category_without_one_earns_nothing() => Assert.Equal(
        [3, 2, 2, 1, 1, 0],
        new[] { 10, 11, 12, 13, 15, 16 }.Select(steps => StarRating.Of(new PlumoLevel { BestSteps = 10 }, 999, 0, steps).Total));
}
