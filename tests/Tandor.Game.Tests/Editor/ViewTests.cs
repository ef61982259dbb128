/*
 * Checks the editor's camera and how pointer input is mapped to the grid: fitting, zooming,
 * panning and moving the whole level. Cells have whole numbers as centres, and PixelOf turns cell
 * positions into pixels under the current view, so points have to be computed again after the
 * camera moves. View captures size and position together, which lets a test demand that the camera
 * comes back to its exact starting state.
 */
namespace Tandor.Game.Tests.Editor;

public sealed class ViewTests : EditorTest
{
    /// <summary>
    /// The fingers start 200 pixels apart at the same height, so spreads and pinches are easy to
    /// work out.
    /// </summary>
    private static readonly Vector2 Left = new(400, 360);
    private static readonly Vector2 Right = new(600, 360);

    private static (float Size, Vector3 Position) View => (Camera.Main.Size, Camera.Main.Position);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 800)]
    public void Every_corner_of_the_grid_can_be_drawn_on_after_the_window_changes(int width, int height)
    {
        UserDataManager.SetEditorSize(30);
        Open(level: null);
        // Resizing after opening means that the camera must refit; a corner out of reach would
        // leave fewer than four figures.
        Game.Resize(width, height);

        foreach (var (x, y) in new[] { (0, 0), (29, 0), (29, 29), (0, 29) })
            Editor.Press(x, y);

        Assert.Equal(4, Figures.Count);
    }

    [Theory]
    [InlineData(1024, 768, 10)]
    [InlineData(1280, 1024, 30)]
    [InlineData(1920, 1080, 10)]
    [InlineData(2560, 1080, 30)]
    public void The_grid_keeps_the_margins_and_leaves_the_help_button_clear(int width, int height, int field)
    {
        Game.Resize(width, height);
        UserDataManager.SetEditorSize(field);
        Open(level: null);

        // The margin is given in canvas units and scaled to pixels here, less half a pixel for
        // rounding.
        float margin = Theme.Margin * Screen.Width / Canvas.Width - 0.5f;
        // The outer edges lie half a cell beyond the outer centres: for a field of 10 they run
        // from -0.5 to 9.5.
        var grid = Rect.FromCorners(Editor.PixelOf(-0.5f, -0.5f), Editor.PixelOf(field - 0.5f, field - 0.5f));
        var help = Game.Find("HelpBttn")!.Rect.OnScreen;
        var panel = Game.Find("MenuPanel")!.Rect.OnScreen;
        Assert.True(grid.Left >= margin && grid.Bottom >= margin && grid.Top <= height - margin, $"{grid}");
        Assert.True(grid.Right <= panel.Left - margin, $"{grid} beside {panel}");
        Assert.True(grid.Left > help.Right, $"{grid} under {help}");
    }

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    public void Once_the_help_button_has_gone_the_grid_stands_in_the_middle_beside_the_panel(int width, int height)
    {
        Game.Resize(width, height);
        UserDataManager.SetEditorSize(10);
        Open(level: null);

        // The first click on a figure removes the help button, which frees its space on the left
        // and lets the grid move to the middle.
        Editor.Click("Brick");

        var grid = Rect.FromCorners(Editor.PixelOf(-0.5f, -0.5f), Editor.PixelOf(9.5f, 9.5f));
        var panel = Game.Find("MenuPanel")!.Rect.OnScreen;
        Assert.Null(Game.Find("HelpBttn"));
        Assert.Equal(panel.Left / 2, grid.Center.X, 1f);
    }

    [Fact]
    public void Two_fingers_zoom_and_pan_within_the_grid()
    {
        Open(level: null);
        Editor.Click("ZoomTab", "MoveCamBttn");
        var fit = View;
        // Rows 0 to 9 have their middle at 4.5. Size is half the visible height, so it must hold
        // five rows plus the margin.
        Assert.Equal(4.5f, fit.Position.Y);
        Assert.True(fit.Size >= 5 * Canvas.Height / (Canvas.Height - 2 * Theme.Margin), $"{fit.Size}");

        // Moving both fingers alike would pan, but the whole grid is already in view, so nothing
        // may move.
        MoveFingers(new(30, 0), new(30, 0));
        Assert.Equal(fit, View);

        // The distance grows from 200 to 240 pixels, and these 40 pixels take 2 off the size.
        MoveFingers(new(-20, 0), new(20, 0));
        Assert.Equal(fit.Size - 2, View.Size, 0.001f);

        MoveFingers(new(10, 60), new(0, 60));
        Assert.Equal(fit.Position.X, View.Position.X);
        // One pixel is 2 * Size / Screen.Height units, so fingers moving up 60 pixels lower the
        // camera by that many units.
        Assert.Equal(4.5f - 60 * 2 * View.Size / Screen.Height, View.Position.Y, 0.001f);

        // A spread of 180 pixels more would go far below 2, where zooming in stops.
        MoveFingers(new(-90, 0), new(90, 0));
        Assert.Equal(2, View.Size);

        // Pinching zooms out no further than the fitted view and brings the position back with it.
        MoveFingers(new(50, 0), new(-50, 0));
        Assert.Equal(fit, View);
    }

    [Fact]
    public void A_second_finger_ends_the_stroke()
    {
        Open(level: null);
        var input = Game.Run.Input;

        // Input is delivered between the steps so that the second finger arrives during a running
        // stroke. Had the stroke gone on to (3, 1), there would be more than the one figure at (1,
        // 1).
        input.PointerDown(Editor.PixelOf(1, 1), finger: 1);
        Game.DeliverInput();
        input.PointerDown(Editor.PixelOf(5, 5), finger: 2);
        input.PointerUp(Editor.PixelOf(5, 5), finger: 2);
        Game.DeliverInput();
        input.PointerMove(Editor.PixelOf(3, 1), finger: 1);
        input.PointerUp(Editor.PixelOf(3, 1), finger: 1);
        Game.DeliverInput();

        Assert.Equal(new Vector2(1, 1), Assert.Single(Figures).Cell);
    }

    [Fact]
    public void The_mouse_zooms_onto_the_pressed_point_and_drags_the_view()
    {
        Open(level: null);
        Editor.Click("ZoomTab", "ZoomBttn");
        var fit = View;

        // Dragging upwards zooms in as far as 2 and centres on the point where the drag began, not
        // where it ended.
        Game.Drag(Editor.PixelOf(3, 2), Editor.PixelOf(3, 8));
        Assert.Equal(2, View.Size);
        Assert.True(Vector2.Distance(new(3, 2), View.Position.XY) < 0.001f);

        Editor.Click("MoveCamBttn");
        // The content follows the mouse one cell left and down, so the camera goes from (3, 2) to
        // (4, 3).
        Game.Drag(Editor.PixelOf(3, 3), Editor.PixelOf(2, 2));
        Assert.True(Vector2.Distance(new(4, 3), View.Position.XY) < 0.001f);

        Editor.Click("ZoomBttn");
        Game.Drag(new(400, 700), new(400, 20));
        Assert.Equal(fit, View);
    }

    [Fact]
    public void Moving_the_level_takes_targets_hints_and_cell_dialogues_along()
    {
        string[] board = ["P k @ . l> l<", "k: o -> 4,0 toggle@1"];
        var level = TestGame.LevelOf(board);
        level.LevelHints = "3,0,1,1;";
        level.LevelDialogues = ModelHelpers.DialoguesToJson([DialogueOf(2, 3, 3), DialogueOf(Dialogue.Win)]);
        Open(level);
        Editor.Click("ZoomTab");

        // This stroke starts at column -2, outside the grid, and must move nothing.
        Editor.Stroke((-2, 5), (3, 5));
        // The stroke ends 1.4 columns and 2.6 rows from its start, which rounds to (1, 3), and the
        // passing point (5, 5) does not count. The right arrow key adds one column, making (2, 3)
        // in all.
        Editor.Stroke((1, 1), (5, 5), (2.4f, 3.6f), (2.4f, 3.6f));
        Game.Press(Key.Right);

        AssertBoardIs("origin: 2,3", board[0], "k: o -> 6,3 toggle@1");
        // The same shift takes the switch's target from (4, 0) to (6, 3), the hint's cell from (1,
        // 1) to (3, 4) and the first dialogue from (3, 3) to (5, 6).
        Assert.Equal("3,0,3,4;", Export().LevelHints);
        Assert.Equal([(5, 6), (5, 0)], Export().Dialogues!.Select(dialogue => (dialogue.GridX, dialogue.GridY)));
    }

    [Fact]
    public void The_developer_scenes_run()
    {
        Game.OpenScene("TestScene");
        foreach (string button in new[] { "SetBack", "ZoomIn", "BombActivate", "BombBangs", "ZoomOut" })
            Game.Click(button);

        Game.TickSeconds(5);
        Assert.Equal(9, View.Size, 0.001f);
        Assert.True(View.Position.XY.Length() < 0.001f);

        Game.OpenScene("TestObjectScene");
        Game.TickSeconds(3.05f);
        var copies = Scenes.All().Where(item => item.Name.EndsWith("TestObject", StringComparison.Ordinal)).ToList();
        // The time above is chosen for this moment, at which 20 of the 2000 copies are in flight;
        // another duration may give another count.
        Assert.Equal((2000, 20), (copies.Count, copies.Count(copy => copy.Require<Animator>().IsIn("Flight"))));
    }

    /// <summary>
    /// Plays one whole gesture and delivers it at once. Both fingers are down before either moves,
    /// and both are lifted at the end, so each call starts again from Left and Right and offsets do
    /// not add up.
    /// </summary>
    private void MoveFingers(Vector2 first, Vector2 second)
    {
        var input = Game.Run.Input;
        input.PointerDown(Left, finger: 1);
        input.PointerDown(Right, finger: 2);
        input.PointerMove(Left + first, finger: 1);
        input.PointerMove(Right + second, finger: 2);
        input.PointerUp(Left + first, finger: 1);
        input.PointerUp(Right + second, finger: 2);
        Game.DeliverInput();
    }
}
