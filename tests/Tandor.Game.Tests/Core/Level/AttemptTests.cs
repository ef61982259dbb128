/*
 * Follows an attempt at a level from its first move to a win, a death, a restart, a replay or the
 * next level. The tests play moves on small boards and compare what the GameManager keeps: path,
 * score, steps, time and the replays in the user data. Several of them also check what must not
 * survive into the next attempt, such as tails, hints and step counts.
 */
namespace Tandor.Game.Tests.Core;

public sealed class AttemptTests
{
    /// <summary>
    /// The origin belongs to the lower left cell, so the hero starts at 2,3, the wall stands at 6,3
    /// and the exit at 5,6. "R" stops him at 5,3, and "U" from there reaches the exit.
    /// </summary>
    private const string Corner = """
        origin: 2,3
        . . . E .
        . . . . .
        . . . . .
        P . . . #
        """;

    [Theory]
    [InlineData("P . *+X #")] // the plate strikes after the crystal is taken
    [InlineData("P . * x<")] // the spike strikes before
    public void A_death_in_the_winning_step_does_not_take_the_win_away(string row)
    {
        using var game = TestGame.OnBoard("goals: crystals", row);

        game.Play("R");
        game.TickSeconds(2);

        Assert.True(game.Hero.isPlayerDead);
        Assert.True(game.GameScreen.IsWinPopupShown);
    }

    [Fact]
    public void A_win_records_its_path_score_and_one_replay()
    {
        using var game = TestGame.OnBoard(Corner);

        game.Play("RU");
        game.TickSeconds(1);
        // The time is read a second after the move and compared again another second later, which
        // shows that the win stopped the clock.
        float time = game.Manager.GetTime;
        game.TickSeconds(1);

        // Each entry holds a direction code and a cell, here 1 for right and 0 for up. The corner
        // 5,3 appears under both directions, and a star marks the later move.
        Assert.Equal("1:2,3;1:3,3;1:4,3;1:5,3;*0:5,3;0:5,4;0:5,5;0:5,6;", game.Manager.PlayerProgressPassage);
        Assert.Equal((140, 2, time), (game.Manager.GetScore, game.Manager.GetSteps, game.Manager.GetTime));
        Assert.InRange(time, 0.2f, 0.6f);

        game.Manager.ReloadLevel();
        game.Tick(5);
        // The win must be stored once only, even though the level has been reloaded since.
        var replay = Assert.Single(UserDataManager.GetMyReplays("board"));
        Assert.Equal([Direction.Right, Direction.Up], replay.UserReplayStep.Select(step => step.direction));
    }

    [Fact]
    public void A_death_restarts_the_level_half_a_second_later_and_keeps_the_run_as_a_replay()
    {
        using var game = TestGame.OnBoard(Corner);
        var firstHero = game.Hero;

        Assert.Equal(Outcome.Dead, game.Play("RD"));
        game.TickSeconds(0.45f);
        // At 0.45 seconds the dead hero is still in place; at 0.55 the fresh attempt has begun
        // with all counters at zero.
        Assert.Same(firstHero, game.Hero);

        game.TickSeconds(0.1f);
        Assert.Equal((2, 3), game.HeroCell);
        Assert.Equal((0, 0, 0f), (game.Manager.GetScore, game.Manager.GetSteps, game.Manager.GetTime));
        Assert.Single(UserDataManager.GetMyReplays("board"));
        Assert.Equal(Outcome.Won, game.Play("RU"));
    }

    [Fact]
    public void A_recorded_run_ends_the_same_at_20_and_at_144_drawn_frames_a_second()
    {
        var level = TestGame.LevelOf(
            "goals: exit crystals ice",
            "#  #  #  #  #  #  #  #",
            "#  P  *  k  .  d  T1 #",
            "#  .  .  .  .  .  .  #",
            "#  .  T1 .  =  .  7  #",
            "#  .  .  .  .  .  .  E",
            "#  #  #  #  #  #  I  #",
            "k: O -> d toggle",
            "d: D|");
        using var recording = TestGame.OnLevel(level);
        Assert.Equal(Outcome.Won, recording.Play("RR"));
        var recorded = PlayResult.Of(recording);

        var slow = Replayed(framesPerSecond: 20);
        var fast = Replayed(framesPerSecond: 144);

        Assert.Equal(slow, fast);
        // The duration is taken over from the recording, so everything else in the result must
        // match, while the two replays must agree in duration too.
        Assert.Equal(recorded, slow with { Seconds = recorded.Seconds });

        PlayResult Replayed(int framesPerSecond)
        {
            // The replays are read through the current run. On the second call another game has
            // been created since, so the recording has to be made current again first.
            recording.Run.MakeCurrent();
            var replay = UserDataManager.GetMyReplays(level.LevelId)[0];
            using var game = new TestGame();
            game.Resize(160, 90);
            game.OpenLevel(level);
            game.Manager.Replay(replay);

            var clock = new TickClock();
            // Ends after ten simulated seconds at the latest, so a replay that goes astray fails
            // the comparison instead of looping for ever.
            for (int frame = 0; frame < 10 * framesPerSecond && !game.GameScreen.IsWinPopupShown; frame++)
            {
                // A drawn frame may owe several ticks or none; the picture is taken only with the
                // last of them, as in real drawing.
                for (int left = clock.Advance(1.0 / framesPerSecond); left > 0; left--)
                    game.Run.Tick(left == 1 ? () => game.TakePicture().Dispose() : null);
            }

            return PlayResult.Of(game);
        }
    }

    [Fact]
    public void The_next_level_starts_clean_in_the_same_scene()
    {
        using var game = TestGame.OnBoard(Corner);
        // The restart, the second move and the hint leave traces in the scene, which the next
        // level must not inherit.
        game.Play("R");
        game.Restart();
        game.Play("R");
        game.Manager.GetLevelHint();
        var next = TestGame.LevelOf("P . * . E", "goals: exit crystals");
        next.LevelId = "next";
        LevelsManager.instance.SaveLevels([next]);

        // The level has to be saved and chosen first, because LoadNewLevel takes no argument and
        // loads the current choice.
        LevelsManager.instance.SetLevel(next);
        game.Manager.LoadNewLevel();
        game.Settle();

        Assert.Empty(Scenes.FindAll<Tail>());
        Assert.Null(game.Manager.boardScript.hintsHolder);
        Assert.False(game.Manager.isTipsShowed);
        Assert.Equal(Outcome.Won, game.Play("R"));
    }

    [Fact]
    public void Entering_the_scene_again_reuses_the_living_controller()
    {
        using var game = TestGame.OnBoard("goals: crystals", "# * P . #");
        var controller = game.Manager;
        game.Play("R");

        game.OpenScene("Game");

        Assert.False(game.GameScreen.IsWinPopupShown);
        // "R" slides to 3 and "L" back over the crystal at 1, which wins in two steps. A step left
        // over from before the scene change would make the text "3".
        Assert.Equal(Outcome.Won, game.Play("RL"));
        Assert.Same(controller, game.Manager);
        Assert.Equal("2", Scenes.Find<GameScene>()!.stepsText.Text);
    }

    [Fact]
    public void A_run_that_begins_in_the_game_scene_plays_the_first_level()
    {
        using var game = TestGame.InScene("Game");

        Assert.Equal(LevelsManager.TutorialLevelId, LevelsManager.instance.levelId);
        Assert.Single(game.FiguresOf<Player>());
    }
}
