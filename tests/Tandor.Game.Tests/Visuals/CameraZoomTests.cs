/*
 * Checks the camera's zooms: the plain menu zoom on a bare host, and in a played level the opening
 * zoom, the win zoom and the visit to a figure. The level tests measure against Fitted, the pose
 * that the board script works out for the whole board. Two helpers bring a game to the moment a
 * test needs, one at the start of the opening zoom and one in the middle of a sensor's zoom.
 */
namespace Tandor.Game.Tests.Visuals;

public sealed class CameraZoomTests
{
    /// <summary>
    /// Eight columns by four rows, counted from the bottom left: the hero P is at (0, 1), the
    /// sensors S at (2, 1) and (7, 1).
    /// </summary>
    private const string Board = "# . . . . . . # / . . . . . . . . / P . S . . . . S / # . . . . . . #";

    /// <summary>
    /// The mean of columns 0 to 7 and of rows 0 to 3.
    /// </summary>
    private static readonly Vector2 Middle = new(3.5f, 1.5f);

    /// <summary>
    /// From 2 to 6, a quarter of the way is 2 + 4 * 0.25 = 3 on a line. Eased it is 2 + 4 * 0.15625
    /// = 2.625, where 0.15625 is 3t² - 2t³ at t = 0.25.
    /// </summary>
    [Theory]
    [InlineData(CurveType.Line, 3)]
    [InlineData(CurveType.EasyInOut, 2.625f)]
    public void A_menu_zoom_starts_at_once_and_ends_exactly(CurveType curve, float afterAQuarter)
    {
        using var host = new HeadlessHost();
        var zoom = Ui.CreateCamera().Owner.Add<CameraZoom>();

        zoom.Zoom(2, 6, 1, curve);
        Assert.Equal(2, Camera.Main.Size);
        host.TickSeconds(0.25f);
        Assert.Equal(afterAQuarter, Camera.Main.Size, 0.001f);
        host.TickSeconds(0.75f);
        Assert.Equal(6, Camera.Main.Size);

        // A zoom that takes no time must reach its end within the call, without a tick.
        zoom.Zoom(1, 9, 0, curve);
        Assert.Equal(9, Camera.Main.Size);
    }

    [Fact]
    public void A_level_opens_close_up_on_its_middle_and_pulls_back_to_the_fitted_view()
    {
        using var game = AtTheStartOfTheZoom();

        game.TickSeconds(0.5f);
        // The zoom runs from half the fitted size to all of it in one second, so halfway it stands
        // at 0.75.
        Assert.Equal(0.75f * Fitted(game).Size, Camera.Main.Size, 0.001f);
        AssertFramesTheMiddle(game);

        game.TickSeconds(0.5f);
        Assert.Equal(Fitted(game), CameraPose.Current);
    }

    [Fact]
    public void A_shake_stops_the_zoom_where_it_stands()
    {
        using var game = AtTheStartOfTheZoom();
        game.TickSeconds(0.5f);
        float reached = Camera.Main.Size;

        Camera.Main.Owner.Require<CameraShake>().AddShakeCamera(0.5f, 0.2f);
        game.TickSeconds(2);

        // Half of the zoom was still to come, and two seconds would have finished it if the shake
        // had only delayed it.
        Assert.Equal(reached, Camera.Main.Size);
    }

    [Fact]
    public void The_win_zoom_waits_for_a_sensor_and_then_closes_in_to_half()
    {
        using var game = WithASensorZooming();

        game.Manager.WinZoomIn();
        game.TickUntil(() => !ZoomToFigure.InZoomNow);
        // The pose is still exactly the fitted one when the sensor's zoom ends, so the win zoom
        // can't have begun before.
        Assert.Equal(Fitted(game), CameraPose.Current);

        game.TickSeconds(5);
        Assert.Equal(Fitted(game).Size / 2, Camera.Main.Size, 0.001f);
        AssertFramesTheMiddle(game);
    }

    [Fact]
    public void A_zoom_that_a_restart_abandons_holds_nothing_up()
    {
        using var game = WithASensorZooming();

        game.Restart();

        // The flag is static and the win zoom waits for it, so a restart that left it set would
        // hold up later zooms.
        Assert.False(ZoomToFigure.InZoomNow);
        Assert.Equal(Fitted(game), CameraPose.Current);
    }

    [Fact]
    public void A_zoom_to_a_figure_visits_it_and_comes_back()
    {
        using var game = TestGame.OnBoard(Board);
        game.TickSeconds(1);
        var sensor = game.FigureAt<Sensor>(7, 1).Owner;

        sensor.Require<ZoomToFigure>().ZoomToFigureInOut(sensor.Position, depthPercent: 40, time: 2, ratioInToOut: 2);
        game.TickSeconds(1);
        // A depth of 40 percent leaves 60 percent of the fitted size. It is reached after one of
        // the two seconds, and the way back gets the other.
        Assert.Equal(0.6f * Fitted(game).Size, Camera.Main.Size, 0.01f);
        Assert.InRange(Camera.Main.Position.X, 7, 8);

        game.TickUntil(() => !ZoomToFigure.InZoomNow, seconds: 1.1f);
        Assert.Equal(Fitted(game), CameraPose.Current);
    }

    private static TestGame AtTheStartOfTheZoom()
    {
        var game = new TestGame();
        game.LoadLevel(TestGame.LevelOf(Board));
        // The level is checked first, so the fitted size is read from the board only once the
        // level is inited.
        game.TickUntil(() => game.Manager.IsLevelInited && Camera.Main.Size == Fitted(game).Size / 2);
        return game;
    }

    private static TestGame WithASensorZooming()
    {
        var game = TestGame.OnBoard(Board);
        game.TickSeconds(1);
        // The sensor is hit from three sides by hand, and the hero's move to the right then sets
        // off the zoom. The wait ends with the camera already closer than the fitted view.
        foreach (var side in new[] { Direction.Up, Direction.Down, Direction.Left })
            game.FigureAt<Sensor>(2, 1).Hit(side, new(2, 1));

        game.Press(Key.Right);
        game.TickUntil(() => ZoomToFigure.InZoomNow && Camera.Main.Size < Fitted(game).Size);
        return game;
    }

    private static CameraPose Fitted(TestGame game) =>
        new(game.Manager.boardScript.cameraSize, game.Manager.boardScript.cameraPosition.XY);

    private static void AssertFramesTheMiddle(TestGame game)
    {
        // The menu panel takes its width from the screen, so the board's middle belongs in the
        // centre of what remains, to within one pixel.
        var playfield = Screen.Size - new Vector2(game.GameScreen.MenuPanelWidth, 0);
        Assert.InRange(Vector2.Distance(playfield / 2, Camera.Main.WorldToScreen(Middle)), 0, 1);
    }
}
