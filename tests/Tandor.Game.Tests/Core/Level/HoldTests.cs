/*
 * Puts the hero into traps that never let him stop or hold him for a very long time, then checks
 * that restart, leaving and popups still work and that the records of an endless slide stay
 * bounded. Trapped builds each trap and confirms that it has caught him before a test goes on.
 */
namespace Tandor.Game.Tests.Core;

/// <summary>Levels from strangers can hold the hero for minutes or slide him for ever; the player must still get out.</summary>
public sealed class HoldTests
{
    /// <summary>
    /// The arrows at 1 and 3 point at each other, so he slides back and forth between them and
    /// never reaches the exit at 4.
    /// </summary>
    private const string ArrowLoop = "P > . < E";

    public static TheoryData<string, string> Ways => new()
    {
        { "long hold", "R" }, { "long hold", "Escape" }, { "long hold", "MenuPanel/ReplayBttn" },
        { "long hold", "MenuPanel/BackBttn" }, { "long hold", "MenuPanel/TipsBttn" }, { "long hold", "MenuPanel/SettingsBttn" },
        { "arrow loop", "R" }, { "arrow loop", "Escape" }, { "arrow loop", "MenuPanel/ReplayBttn" },
        { "arrow loop", "MenuPanel/BackBttn" }, { "arrow loop", "MenuPanel/TipsBttn" },
        { "teleport loop", "R" }, { "teleport loop", "Escape" }, { "teleport loop", "MenuPanel/ReplayBttn" },
        { "teleport loop", "MenuPanel/SettingsBttn" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Keys_and_buttons_work_while_he_is_held_or_slides_for_ever(string trap, string way)
    {
        using var game = Trapped(trap);
        var hero = game.Hero;

        if (way is "R" or "Escape")
            game.Press(way == "R" ? Key.R : Key.Escape);
        else
            game.Click(way);
        game.TickSeconds(2);

        // A restart puts him back on the start cell of the board, which is 1,2 only in the
        // teleport loop. Leaving changes the scene, and the other buttons open one popup without
        // replacing the hero.
        if (way is "R" or "MenuPanel/ReplayBttn")
            Assert.Equal(
                (0, trap == "teleport loop" ? (1, 2) : (0, 0), false),
                (game.Manager.GetSteps, game.HeroCell, game.Hero.IsInMoving));
        else if (way is "Escape" or "MenuPanel/BackBttn")
            Assert.Equal("LevelsSelect", Scenes.Active.Name);
        else
            Assert.Equal((1, hero), (game.Manager.PopUpStackCount, game.Hero));
    }

    [Fact]
    public void An_endless_slide_stops_writing_its_passage_and_its_replay()
    {
        using var game = TestGame.OnBoard(ArrowLoop);
        game.Press(Key.Right);
        // One press more than the limit, on top of the first "Right", so the cap on recorded steps
        // is really passed.
        for (int press = 0; press <= GameManager.MostReplaySteps; press++)
        {
            game.Press(press % 2 == 0 ? Key.Up : Key.Down);
            game.Tick();
        }

        // Enough simulated time to fill the passage; the minute after it must not add a character.
        game.TickSeconds(25 * 60);
        int length = game.Manager.PlayerProgressPassage!.Length;
        game.TickSeconds(60);

        Assert.Equal(GameManager.MostReplaySteps, game.Manager.PlayerProgressSteps.Count);
        Assert.InRange(length, GameManager.MostPassageLength - 20, GameManager.MostPassageLength);
        Assert.Equal(length, game.Manager.PlayerProgressPassage!.Length);
        // He is still sliding, so it was the limit that kept the passage from growing and not a
        // hero at rest.
        Assert.True(game.Hero.IsInMoving);
    }

    /// <summary>Two seconds into the trap, held or sliding.</summary>
    private static TestGame Trapped(string trap)
    {
        var game = TestGame.OnBoard(trap switch
        {
            "long hold" => ["P o . # E", "o: O -> 3,0 cw*10000"],
            "arrow loop" => [ArrowLoop],
            _ => [". P . . . . E", "> . T1 . T1 < .", ". # . . . . ."],
        });
        // "D" drops him from 1,2 to 1,1, where the wall below stops him. "Left" then sends him
        // onto the arrow that starts the loop.
        if (trap == "teleport loop")
            game.Play("D");
        game.Press(trap == "teleport loop" ? Key.Left : Key.Right);
        game.TickSeconds(2);

        // Guards the tests themselves: without a working trap they would pass for the wrong
        // reason.
        Assert.True(trap == "long hold" ? game.Manager.IsPlumoPaused : game.Hero.IsInMoving);
        return game;
    }
}
