/*
 * Checks how a level's stored solution and hints appear on the board, through play, restarts and
 * the tips button. WithSolution builds the level, and the tests ask the manager for tips and then
 * look at hintWay and at the objects in the scene.
 */
namespace Tandor.Game.Tests.Core;

public sealed class SolutionPathTests
{
    private static readonly string[] Board = [". . . # .", "E . . . .", ". . . . .", "P . . . #"];

    [Fact]
    public void The_drawn_path_shrinks_as_the_hero_follows_it_and_comes_back_on_a_restart()
    {
        using var game = WithSolution();
        game.Manager.GetLevelPassageSteps(needReloadLevel: true);
        game.Settle();
        int whole = game.Manager.hintWay.Count;
        Assert.Equal(Vector2.Zero, Assert.Single(Scenes.FindAll<HintWay>()).Position);

        // The hero slides from 0,0 to 3,0, where the wall at 4,0 stops it, so the turn upwards
        // becomes the head of the remaining path.
        game.Play("R");
        var key = game.Manager.hintWay[0];
        Assert.Equal((new Vector2(3, 0), Direction.Up, true, 0), (key.Position, key.Direction, key.IsKey, key.PositionFromStart));
        Assert.True(key.Owner.IsShown);

        game.Play("U");
        Assert.Equal((new Vector2(3, 2), Direction.Left), (game.Manager.hintWay[0].Position, game.Manager.hintWay[0].Direction));

        game.Restart();
        Assert.Equal(whole, game.Manager.hintWay.Count);
    }

    [Fact]
    public void Markers_outlive_a_restart_and_the_tips_button_takes_all_tips_away_for_good()
    {
        using var game = WithSolution();
        game.Manager.GetLevelHint();
        game.Manager.GetLevelPassageSteps(needReloadLevel: false);
        game.Restart();
        Assert.Equal([new(3, 0), new(1, 2)], Scenes.FindAll<BaseHint>().Select(hint => hint.Owner.Position.XY));

        game.Click("TipsBttn");
        // The restart comes only once the tips are reported gone, to show that it does not bring
        // them back.
        game.TickUntil(() => !game.Manager.isTipsShowed);
        game.Restart();

        Assert.Empty(Scenes.FindAll<BaseHint>());
        Assert.Empty(Scenes.FindAll<HintWay>());
    }

    private static TestGame WithSolution()
    {
        var level = TestGame.LevelOf(Board);
        // Playing the moves yields a passage that fits this board. The hints reader drops the
        // entry of kind 9, which leaves the two markers that the test expects.
        level.LevelPassage = PlayCommand.Play(level, "RUL").Passage;
        level.LevelHints = "1,0,3,0;9,0,0,0;3,0,1,2;";
        return TestGame.OnLevel(level);
    }
}
