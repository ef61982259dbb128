/*
 * Checks where the camera ends up for a given board and window, and that play goes on while it
 * zooms or follows. Boards are written as text, with spaces between cells and slashes or separate
 * strings between rows, and extra strings say what letters stand for. TestGame opens and plays
 * them, and the tests then read Camera.Main and the manager's fields.
 */
namespace Tandor.Game.Tests.Core;

public sealed class CameraFitTests
{
    // At 1600×900 the panel is 248 pixels wide.
    [Theory]
    [InlineData(0, 0, 0, 0, 3, 0, 0)]
    [InlineData(5, 5, 5, 5, 3, 5.827f, 5)]
    [InlineData(0, 9, 0, 3, 4.328f, 5.693f, 1.5f)]
    [InlineData(0, 19, 0, 19, 10.766f, 12.467f, 9.5f)] // kept within the margins
    public void The_board_is_centred_beside_the_panel(int left, int right, int bottom, int top, float size, float x, float y)
    {
        using var game = new TestGame();
        game.Resize(1600, 900);

        game.OpenBoard($"origin: {left},{bottom} / " + string.Join('/', Enumerable.Repeat(
            string.Join(' ', Enumerable.Repeat("#", right - left + 1)), top - bottom + 1)));

        // Size is half the visible height in units. For columns 0 to 9 a size of 4.328 gives 900 /
        // 8.656 = 104 pixels a unit; half the panel, 124 pixels, is then 1.193 units, so x is 4.5
        // + 1.193 = 5.693.
        Assert.Equal(size, Camera.Main.Size, 0.001f);
        Assert.Equal(x, Camera.Main.Position.X, 0.001f);
        Assert.Equal(y, Camera.Main.Position.Y, 0.001f);
        Assert.Equal(1600 - 248, Camera.Main.WorldToScreen(game.Manager.cameraBounds.Max).X, 0.1f);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(500, 1000)]
    public void A_resized_window_still_shows_the_whole_board(int width, int height)
    {
        using var game = TestGame.OnBoard("P . . . . . . . . . . #" + string.Concat(Enumerable.Repeat("/ .", 12)) + "/ #");

        game.Resize(width, height);

        Assert.Equal(Outcome.Playing, game.Play("R"));
        // Only the position of each figure is tested, not its whole extent, against the part of
        // the window left of the panel.
        Assert.All(game.Manager.figures, figure => Assert.True(new Rect(0, 0, width - game.GameScreen.MenuPanelWidth, height)
            .ContainsStrictly(Camera.Main.WorldToScreen(figure.Owner.Position.XY))));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    public void A_wide_board_keeps_the_margins_from_the_window_and_the_panel(int width, int height)
    {
        using var game = new TestGame();
        game.Resize(width, height);

        game.OpenBoard(string.Join('/', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("#", 13)), 9)));

        // Half a pixel is allowed for rounding.
        float margin = Theme.Margin * Canvas.PixelsPerUnit - 0.5f;
        // Cells are centred on whole coordinates, so 13 columns and 9 rows reach from -0.5 to 12.5
        // and 8.5.
        var board = Rect.FromCorners(Camera.Main.WorldToScreen(new(-0.5f, -0.5f)), Camera.Main.WorldToScreen(new(12.5f, 8.5f)));
        var panel = game.Find("MenuPanel")!.Rect.OnScreen;
        Assert.True(board.Left >= margin, $"{board}");
        Assert.True(board.Right <= panel.Left - margin, $"{board} beside {panel}");
    }

    [Fact]
    public void A_switch_that_finishes_during_the_start_zoom_does_not_kill_the_hero()
    {
        using var game = new TestGame();
        game.LoadLevel(TestGame.LevelOf("P k . # . . . . . . . . . . . . . . . d", "k: O -> d toggle", "d: D|"));
        // Stops while the camera is still below its final size, so that the key press falls within
        // the zoom.
        game.TickUntil(() => game.Manager.IsLevelInited && Camera.Main.Size < game.Manager.boardScript.cameraSize);

        game.Press(Key.Right);

        Assert.Equal(Outcome.Playing, game.Play("."));
        // The hero has crossed the switch at 1 and stands before the wall at 3.
        Assert.Equal(2, game.Hero.GridX);
    }

    [Fact]
    public void The_camera_follows_figures_that_a_switch_moves_out_of_view()
    {
        using var game = TestGame.OnBoard("P k . m", "k: O -> m right*14", "m: #");

        Assert.Equal(Outcome.Playing, game.Play("R.."));

        // The switch at 1 sends m from 3 to 17, so the hero slides on and stops beside it at 16.
        Assert.Equal(16, game.Hero.GridX);
        Assert.True(Camera.Main.View.Contains(new(17, 0)));
        Assert.Equal(game.Manager.boardScript.cameraSize, Camera.Main.Size);
    }

    [Fact]
    public void A_board_with_no_figures_keeps_its_camera_and_still_starts()
    {
        using var game = TestGame.OnBoard(".");

        Assert.True(game.Manager.IsStartAnimationOver);
        Assert.Equal((5f, Vector2.Zero), (Camera.Main.Size, Camera.Main.Position.XY));
    }

    /// <summary>
    /// Coordinate 19 still fits into 20 cells counted from 0. In the larger cases both sides become
    /// the greater coordinate plus 2, as 30 gives 32.
    /// </summary>
    [Theory]
    [InlineData("19,19", 20)]
    [InlineData("25,3", 27)]
    [InlineData("21,30", 32)]
    public void The_board_grows_into_a_square_around_far_figures(string cell, int size)
    {
        using var game = TestGame.OnBoard($"origin: {cell}", "P");

        Assert.Equal((size, size), (game.Manager.rows, game.Manager.cols));
    }
}
