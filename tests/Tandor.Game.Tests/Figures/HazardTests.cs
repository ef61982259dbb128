/*
 * Covers what kills the hero, what he may pass and when a hazard changes its state. Boards are
 * written as text, and most cases compare the outcome or the summary after a string of moves.
 * Where the cause has to be isolated, the tests act on a figure directly or read the cells it
 * covers.
 */
using Tandor.Tools.Headless;
using static Tandor.Game.Tests.Figures.Plays;

namespace Tandor.Game.Tests.Figures;

public sealed class HazardTests
{
    [Theory]
    [InlineData("P X . #", "R", "SpikeBricksDeath")]
    [InlineData("P Y . #", "R", "SpikeBricksDeath")]
    [InlineData("P Y' #", "R", "SpikeBricksDeath")]
    [InlineData("# P Y' . #", "RL", "SpikeBricksDeath")]
    [InlineData("P Z #", "R", "SpikeSickBrickDeath")]
    [InlineData("# P Z . #", "RL", "SpikeSickBrickDeath")]
    [InlineData("P . . # / . x^ . .", "R", "SpikesDeath")]
    [InlineData("P . # / . y^' .", "R", "SpikesDeath")]
    [InlineData("# P . . # / . . y^' . .", "RL", "SpikesDeath")]
    [InlineData("P . # / . z^ .", "R", "SpikeSickDeath")]
    [InlineData("P . . M^", "R", "MorningStarDeath")]
    [InlineData("P . . . M^'", "R", "MorningStarDeath")]
    [InlineData(". lv . . / P . . # / . l^ . .", "R", "LaserDeath")]
    [InlineData("P .", "R", "ScreenOut")]
    public void Each_hazard_kills_with_its_own_scene_and_the_level_restarts(string board, string moves, string scene)
    {
        using var game = TestGame.OnBoard(board);
        // Taken before the move, because the next attempt must put him back on this cell.
        var start = game.HeroCell;

        Assert.Equal(Outcome.Dead, game.Play(moves));
        // The death scene is looked up a tick after the outcome is known, and its animator state
        // tells which hazard was blamed.
        game.Tick();
        Assert.Equal(scene, Scenes.Find<PlumoDeath>()!.Owner.Require<Animator>().CurrentState);

        game.AwaitNextAttempt();
        game.TickSeconds(1);
        Assert.Equal(start, game.HeroCell);
        Assert.Null(Scenes.Find<PlumoDeath>());
    }

    /// <summary>
    /// A passed cell scores 20 and a disarmed star 30. So P . M&lt; gives 20 + 30 = 50 with the
    /// hero at 1,0, while pushing the star in P M^' gives neither score nor step.
    /// </summary>
    [Theory]
    [InlineData("P X' Y' Z . #", "R", "Playing 4,0 score 80 steps 1")]
    [InlineData("P . . . . # / . x^' y^' z^ . .", "R", "Playing 4,1 score 80 steps 1")]
    [InlineData("P . # / . z . / z: # + SpikeSick 4", "R", "Playing 1,1 score 20 steps 1")]
    [InlineData("P . . y<", "R", "Dead 2,0 score 40 steps 1")] // goes in and out as he nears it
    [InlineData("P . y<", "R", "Dead 1,0 score 20 steps 1")]
    [InlineData(". # / . . / P ^ y<", "R", "Playing 1,1 score 40 steps 1")] // from this close it only goes in
    [InlineData("P . M<", "R", "Playing 1,0 score 50 steps 1")]
    [InlineData("P M^'", "R", "Playing 0,0 score 0 steps 0")]
    [InlineData(". . # / P M< . / . . .", "RR", "Playing 0,1 score 30 steps 1")]
    public void Hazards_can_be_passed(string board, string moves, string expected) => Expect(board, moves, expected);

    /// <summary>
    /// R takes him over the plate to 4,2, D and U lead to 4,1 and back, and L crosses the plate
    /// again. The detour spends the steps that sick spikes need to go in; with RL he is back on the
    /// second step and dies.
    /// </summary>
    [Theory]
    [InlineData("Z", "RDUL", Outcome.Playing)]
    [InlineData("Z", "RL", Outcome.Dead)]
    [InlineData("Y'", "RDUL", Outcome.Dead)]
    public void Sick_spikes_go_in_after_three_steps_and_grown_ones_never(string plate, string moves, Outcome outcome)
    {
        using var game = TestGame.OnBoard(". . . . # .", $"# P {plate} . . #", ". . . . . .", ". . . . # .");

        Assert.Equal(outcome, game.Play(moves));
    }

    [Theory]
    [InlineData("P", "z^", Outcome.Dead)]
    [InlineData("P", "y^'", Outcome.Dead)]
    [InlineData("P", "x^'", Outcome.Playing)]
    [InlineData("P+>", "z^", Outcome.Playing)]
    public void A_change_of_the_board_wakes_the_spikes_beside_him(string hero, string spike, Outcome outcome)
    {
        // The hero stands at 0,1 with the spike right below him and the bomb two cells away.
        using var game = TestGame.OnBoard($"{hero} . B", $"{spike} . .");
        var bomb = game.FiguresOf<Bomb>()[0];

        // The bomb is set off by direct calls, so he makes no move of his own. If he dies, it is
        // the change of the board that woke the spike.
        bomb.Hit(Direction.Right, bomb.Cell);
        bomb.Bang();

        Assert.Equal(outcome, game.Play("."));
    }

    [Fact]
    public void A_disarmed_star_keeps_only_its_own_cell()
    {
        using var game = TestGame.OnBoard(". . . .", "P . M< .", ". . . .");
        var star = game.FiguresOf<MorningStar>()[0];
        // The star reaches up, right and down but not left, the side it faces. That gap at 1,1 is
        // where he stops to disarm it. The order of the cells is part of the check.
        Assert.Equal([new(2, 1), new(2, 2), new(3, 1), new(2, 0)], star.Coords);

        game.Play("R");

        Assert.Equal([new Vector2(2, 1)], star.Coords);
    }
}
