/*
 * Pins down the edge cases of the small rounding, distance and picture helpers by calling them
 * directly, without a running game.
 */
namespace Tandor.Game.Tests.Core;

public sealed class HelperTests
{
    /// <summary>
    /// An exact ten still moves up, so 20 gives 30 but stays 20 downwards. Below zero both results
    /// lean towards zero: -15 gives 0 and -10.
    /// </summary>
    [Theory]
    [InlineData(23, 30, 20)]
    [InlineData(20, 30, 20)]
    [InlineData(-15, 0, -10)]
    public void Rounding_to_tens_always_goes_up_from_a_ten(int value, int up, int down) =>
        Assert.Equal((up, down), (RoundHelpers.RoundUp(value), RoundHelpers.RoundDown(value)));

    /// <summary>
    /// 0.04 rounds to 0 and meets a tolerance of 0, while 0.16 rounds to 0.2 and misses 0.15. The 9
    /// on the other axis is ignored for Direction.Up.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0, true)]
    [InlineData(0.16f, 0.15f, false)]
    public void Arrival_is_judged_on_the_distance_rounded_to_a_tenth(float distance, float tolerance, bool hasArrived) =>
        Assert.Equal(hasArrived, Vector3Helper.ValuesLessThan(new(9, distance), Vector2.Zero, Direction.Up, tolerance));

    [Theory]
    [InlineData(2.3f, Direction.Left, 2)]
    [InlineData(2.3f, Direction.Right, 3)]
    [InlineData(2, Direction.Right, 2)]
    public void A_hero_between_cells_goes_on_to_the_next_one(float x, Direction direction, float expected) =>
        Assert.Equal(expected, Vector3Helper.GetRoundValue(new(x, 0, 0), direction).X);

    [Fact]
    public void Cropping_keeps_the_middle_of_a_picture()
    {
        using var wide = Picture.FromPixels(5, 1, [Color.Red, Color.Green, Color.Green, Color.Green, Color.Red]);

        Assert.All(TexturesHelpers.ResampleAndCrop(wide, 2, 2).GetPixels(), pixel => Assert.Equal(Color.Green, pixel));
    }
}
