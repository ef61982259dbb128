/*
 * Checks that a sensor wants a knock on each of its four sides, then raises the bricks near it,
 * and that its lit sides turn with it. Moves are played on drawn boards whose cells count from the
 * bottom left, so the sensor of Circuit stands on 3,2.
 */
using static Tandor.Game.Tests.Figures.Plays;

namespace Tandor.Game.Tests.Figures;

public sealed class SensorTests
{
    /// <summary>From each side of the sensor, one press leads round two arrows to the next side.</summary>
    private const string Circuit = """
        .  .  >  v  s  s  .  .
        .  .  .  .  .  .  s  .
        .  .  .  .  .  v  s  .
        .  .  P  S  .  <  s  s
        .  .  .  .  .  .  .  .
        .  .  .  ^  <  .  .  .
        """;

    [Theory]
    [InlineData("RR", "Playing 2,2 score 0 steps 1")]
    [InlineData("RUR", "Playing 4,2 score 200 steps 3")]
    [InlineData("RURD", "Won 3,1 score 300 steps 4")]
    public void Knocks_on_all_four_sides_activate_it(string moves, string expected) =>
        Expect($"goals: sensors / {Circuit}", moves, expected);

    [Fact]
    public void It_raises_the_sensor_bricks_in_a_disc_around_it()
    {
        using var game = TestGame.OnBoard(Circuit);

        game.Play("RURD");

        var raised = game.FiguresOf<SensorBrick>().Where(brick => !brick.IsDeleted);
        // Squared distances from the sensor on 3,2 are 10, 10 and 9 for these cells. The bricks on
        // 5,5 and 6,4 lie at 13 and the one on 7,2 at 16, so they stay down.
        Assert.Equal([new(4, 5), new(6, 3), new Vector2(6, 2)], raised.Select(brick => brick.Cell));
    }

    [Theory]
    [InlineData("cw", true, false)]
    [InlineData("ccw", false, true)]
    public void A_lit_side_turns_with_the_sensor(string turn, bool isTopLit, bool isBottomLit)
    {
        using var game = TestGame.OnBoard("k P S", $"k: b> -> S {turn}");
        var sensor = game.FiguresOf<Sensor>()[0];

        // R lights the left side, and L then knocks k, which turns the sensor a quarter: clockwise
        // carries left to top, counter-clockwise to bottom.
        game.Play("RL");

        Assert.Equal((isTopLit, isBottomLit, false), (sensor.isActivatedTop, sensor.isActivatedDown, sensor.isActivatedLeft));
    }
}
