/*
 * Checks when goals open the exit, when they end the level and how the mission slots on the screen
 * count them down. Each board is one small text level, and the hero's final cell shows whether the
 * win came in mid-slide or after he stopped.
 */
namespace Tandor.Game.Tests.Core;

public sealed class GoalTests
{
    [Theory]
    [InlineData("exit", true)]
    [InlineData("exit crystals", false)]
    [InlineData("crystals", false)]
    public void An_exit_starts_open_only_when_it_is_the_sole_goal(string goals, bool isOpen)
    {
        using var game = TestGame.OnBoard($"goals: {goals}", "* P . E");

        Assert.Equal(isOpen, game.FiguresOf<Exit>()[0].IsActive);
    }

    /// <summary>
    /// The shut exit at 5 stops him at 4 in the first row. In the third he wins at 2, on the
    /// crystal, although the slide could go on to 4; in the last, with ice as the final goal, he
    /// slides on to 5.
    /// </summary>
    [Theory]
    [InlineData("exit crystals", "# * P . . E", "R", Outcome.Playing, 4)] // the exit is still shut
    [InlineData("exit crystals", "# * P . . E", "LR", Outcome.Won, 5)]
    [InlineData("crystals", "P . * . . #", "R", Outcome.Won, 2)] // the last crystal wins in mid-slide
    [InlineData("ice", "P . I . #", "R", Outcome.Won, 1)]
    [InlineData("ice crystals", "# . . * P I", "RL", Outcome.Won, 3)]
    [InlineData("bombs", "P . . B #", "RR.", Outcome.Won, 2)]
    [InlineData("ice crystals", "P * > I . . #", "R", Outcome.Won, 5)] // any other last goal waits for him to stop
    public void A_level_is_won_when_its_goals_are_met(string goals, string row, string moves, Outcome outcome, int endsAt)
    {
        using var game = TestGame.OnBoard($"goals: {goals}", row);

        Assert.Equal(outcome, game.Play(moves));
        Assert.Equal(endsAt, game.Hero.GridX);
    }

    [Fact]
    public void The_slots_count_down_each_goal_and_start_afresh_on_a_restart()
    {
        using var game = TestGame.OnBoard(
            "goals: exit bombs sensors crystals plagues ice",
            "P * * . I I E",
            ". . . . . . .",
            ". . . . . . .",
            "B C S . @ . B");
        var slots = game.GameScreen.menuMissionsSlots;
        string[] atStart = ["", "3", "1", "2", "1", "2"];
        // The slots follow the order of the goals line. The exit has nothing to count, so its text
        // stays empty.
        Assert.Equal(atStart, slots.Select(slot => slot.Count.Text));

        game.Play("R");
        // The slide takes both crystals and one of the two ice blocks, so only the crystal slot is
        // completed.
        Assert.Equal(["", "3", "1", "0", "1", "1"], slots.Select(slot => slot.Count.Text));
        Assert.Equal(LevelGoals.BlowAllCrystals, Assert.Single(slots, slot => slot.completed).levelGoal);
        Assert.Equal(("1", $"{game.Manager.GetScore}"), (game.GameScreen.stepsText.Text, game.GameScreen.scoreText.Text));

        game.Restart();
        // The list was taken before the restart, so the same slots must be filled again.
        Assert.Equal(atStart, slots.Select(slot => slot.Count.Text));
        Assert.DoesNotContain(slots, slot => slot.completed);
        Assert.Equal("0", game.GameScreen.stepsText.Text);
    }
}
