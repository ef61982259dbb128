/*
 * Checks when two facing lasers form a beam, what interrupts it and how a change on the board
 * switches it while the hero is near. One laser of a pair, the emitter, holds the deadly cells in
 * DamageCoords and the other stays empty, so tests count the cells of the emitter or the lasers
 * that have any. Buttons and switches with action lists bring the changes about during play.
 */
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Figures;

public sealed class LaserTests
{
    [Theory]
    [InlineData(".", true)]
    [InlineData("#'", true)]
    [InlineData("*", true)]
    [InlineData("o", true)]
    [InlineData("=", true)]
    [InlineData("|", true)]
    [InlineData("D|'", true)]
    [InlineData("s", true)]
    [InlineData("B+*", true)]
    [InlineData("#", false)]
    [InlineData("H", false)]
    [InlineData("='", false)]
    [InlineData("D|", false)]
    [InlineData("B", false)]
    [InlineData(">", false)]
    [InlineData("l^", false)]
    public void What_lies_in_the_line_lets_the_beam_through_or_not(string between, bool shines)
    {
        using var game = TestGame.OnBoard($"P l> . {between} . l<");

        // The lasers stand at 1 and 5, so a beam that gets through covers cells 2, 3 and 4, the
        // figure's own cell included.
        Assert.Equal(shines ? 3 : 0, game.FigureAt<Laser>(1, 0).DamageCoords.Count);
    }

    /// <summary>
    /// Four lasers make two pairs that meet at 1,1. A switch there lets a single beam through, yet
    /// not a second one across it, so one pair stays dark.
    /// </summary>
    [Theory]
    [InlineData(".", 2)]
    [InlineData("o", 1)]
    public void Beams_cross_only_over_an_empty_cell(string crossing, int beams)
    {
        using var game = TestGame.OnBoard("P lv .", $"l> {crossing} l<", ". l^ .");

        Assert.Equal(beams, game.FiguresOf<Laser>().Count(laser => laser.DamageCoords.Count > 0));
    }

    /// <summary>
    /// The beam would run up column 2, through the hero at 2,2. Each action completes it: the
    /// emitter is switched on or turned upwards, or the brick at 2,1 leaves or sinks.
    /// </summary>
    [Theory]
    [InlineData("l^'", ".", "e toggle")]
    [InlineData("l^", "#", "w left")]
    [InlineData("l^", "#", "w left; 9,9 up")] // an empty cell lifts the hold for a moment
    [InlineData("l^", "#", "w toggle")]
    [InlineData("l<", ".", "e cw")]
    public void A_beam_that_a_button_brings_on_kills_him_even_with_a_key_queued(string emitter, string wall, string actions)
    {
        using var game = TestGame.OnBoard(
            ". . r .", "# . P k", ". . w .", ". . e .", $"e: {emitter}", "r: lv", $"w: {wall}", $"k: b< -> {actions}");

        game.Press(Key.Right);
        // Queued behind the push on the button, this would carry him to 1,2 and out of the line.
        // He must die before it is played.
        game.Press(Key.Left);

        Assert.Equal(Outcome.Dead, game.Play(""));
        Assert.Equal((2, 2), game.HeroCell);
    }

    /// <summary>
    /// He passes the switch at 1,2 just before the beam at 2,2. The actions switch off or turn one
    /// end, move the emitter out of line, or push the brick from 1,1 into the beam.
    /// </summary>
    [Theory]
    [InlineData("e toggle")]
    [InlineData("r toggle")]
    [InlineData("r cw")]
    [InlineData("e right")]
    [InlineData("w right")]
    public void A_beam_that_is_put_out_no_longer_kills(string actions)
    {
        using var game = TestGame.OnBoard(
            ". . r . .", "P k . . #", ". w . . .", ". . e . .", "e: l^", "r: lv", "w: #", $"k: o -> {actions}");

        Assert.Equal(Outcome.Playing, game.Play("R"));
        Assert.Equal((3, 2), game.HeroCell);
    }

    [Fact]
    public void Broken_ice_lets_the_beam_on()
    {
        using var game = TestGame.OnBoard(". . lv . .", "P . I . .", ". . l^ . .");
        var emitter = game.FigureAt<Laser>(2, 0);
        Assert.Empty(emitter.DamageCoords);

        // He stops at 1,1 and breaks the ice at 2,1, which frees that one cell for the beam. He is
        // still alive there, and the second move takes him into it.
        game.Play("R");

        Assert.Equal([new Vector2(2, 1)], emitter.DamageCoords);
        Assert.Contains("laser-turn-on", game.Sounds());
        Assert.Equal(Outcome.Dead, game.Play("R"));
    }

    [Fact]
    public void A_pair_that_starts_off_is_linked_silently()
    {
        using var game = TestGame.OnBoard("l>' P l<");
        var (emitter, receiver) = (game.FigureAt<Laser>(0, 0), game.FigureAt<Laser>(2, 0));

        Assert.Equal(Outcome.Playing, game.Play("."));
        // The pair is linked although no beam burns, with the hero standing in the line between
        // them.
        Assert.Same(receiver, emitter.PairLaser);
        Assert.All([emitter, receiver], laser => Assert.Equal("LaserTurnedOff", laser.Animator.CurrentState));
        Assert.DoesNotContain("laser-turn-off", game.Sounds());
    }
}
