/*
 * Checks that what is drawn in the level editor survives test plays, saving, reopening and failed
 * storage, and that what must not be kept is dropped. Most tests open a board through the
 * inherited helpers, act through Editor and Game, and compare ContentsOf(Export()) taken before
 * and after. Reading back through a new DataService tells a stored level from one the editor still
 * holds. The private helpers at the end build one solvable level in steps that depend on their
 * order.
 */
using Tandor.Tools.Screens;

namespace Tandor.Game.Tests.Editor;

public sealed class KeepingTests : EditorTest
{
    [Fact]
    public void A_level_drawn_with_the_mouse_is_won_in_a_test_and_kept()
    {
        Open(level: null);
        string id = LevelsManager.instance.editLevelId!;
        // The order matters: WireSwitch presses on the door and the laser that DrawCorridor has
        // placed.
        DrawCorridor();
        WireSwitch();
        WriteHintsAndDialogue();
        Editor.Click("MissionsTab", "MissionExit", "ZoomTab", "ZoomBttn");
        // The drag zooms the view and the next line changes the selected figure, so both differ
        // from what a fresh editor shows and a reset after the test play would be noticed.
        Game.Drag(Editor.PixelOf(4, 4), Editor.PixelOf(4, 5));
        Editor.Choose(FigureTypes.Teleport, 5);
        // Taken after the last edit and before the test play, this is what the return and the
        // later reopening are measured against.
        var (drawn, view) = (ContentsOf(Export()), Camera.Main.View);

        Editor.TestPlay();
        // One move to the right is enough to win, because the switch lies on the way and turns on
        // the door and laser before the hero gets to them.
        Assert.Equal(Outcome.Won, Game.Play("R"));
        using var image = TexturesHelpers.LoadTexture(Path.Combine(IOHelpers.LevelImagesFolder, id + ".jpg"))!;
        Assert.Equal((256, 170), (image.Width, image.Height));

        Editor.Return();
        Assert.Equal((drawn, view), (ContentsOf(Export()), Camera.Main.View));
        Assert.Equal((FigureTypes.Teleport, 6), (Editor.Manager.player!.Type, Editor.Manager.player.FigureType));

        Editor.Click("BackBttn");
        Game.TickUntil(() => Scenes.Active.Name == "MyLevels");
        Assert.Null(TestingLevelManager.instance);
        Assert.Equal(id, Assert.Single(UserDataManager.GetMyLevels()).LevelId);

        // The editor was left for another scene, so this opens the stored level rather than the
        // board in memory.
        Editor.Open(new DataService().GetLocalLevel(id));
        Assert.Equal(drawn, ContentsOf(Export()));
        // The stroke from (2, 3) to (3, 3) leaves one hint for each cell it crosses, with the cell
        // as the last two numbers.
        Assert.Equal("1,1,2,3;1,1,3,3;", drawn.Hints);
        Assert.Equal("Mind the beam", Export().Dialogues!.Single().Items.Single().Inners.Single().Text);
    }

    [Fact]
    public void Every_kind_and_variant_is_exported_as_it_was_opened()
    {
        // Figures stand on alternate columns and rows, thirteen to a row, so none touches another:
        // index 14 gives column 14 % 13 * 2 = 2 and row 14 / 13 * 2 = 2. The last column used is
        // 24.
        var figures = FigureVariants.All.Select((each, index) => new PlumoFigure
        {
            GridX = index % 13 * 2,
            GridY = index / 13 * 2,
            Type = each.Kind,
            FigureSpecialType = each.Variant,
            FigureActions = each.Kind is FigureTypes.Switch or FigureTypes.ActionButton
                ? [.. Enum.GetValues<ActionTypes>().Select(action =>
                    new PlumoFigureAction { GridX = 29, Position = 5, Action = action })]
                : [],
        });
        var level = new PlumoLevel
        {
            LevelId = "all",
            LevelGoals = 63,
            FiguresJSON = ModelHelpers.FiguresToJSON(figures),
            LevelHints = "1,3,0,0;2,1,1,0;3,0,2,0;4,0,3,0;5,9,4,0;",
            LevelDialogues = ModelHelpers.DialoguesToJson(
                Enumerable.Range(0, 7).Select(type => DialogueOf(type, type, type is > 0 and < 5 ? 9 : 0))),
        };
        // The size has to be set before opening, since figures reach column 24 and action targets
        // column 29, beyond a field of 10.
        UserDataManager.SetEditorSize(30);

        Editor.Open(level);
        // Three seconds of play time give running figures the chance to alter the board before it
        // is exported.
        Game.TickSeconds(3);

        Assert.Equal(ContentsOf(level), ContentsOf(Export()));
    }

    [Theory]
    [InlineData("l> . . l<'")]
    [InlineData("l>' . . l<")]
    [InlineData("l> . P l<")]
    public void Facing_lasers_are_kept_as_they_were_drawn(string row)
    {
        // The second of play lets the lasers act on each other and on what stands between them;
        // none of that may reach the exported row.
        Open(row);
        Game.TickSeconds(1);

        AssertBoardIs(row);
    }

    [Fact]
    public void A_dialogue_without_its_marker_outlasts_a_test_and_the_larger_field()
    {
        var level = TestGame.LevelOf("P . E");
        level.LevelDialogues = ModelHelpers.DialoguesToJson([DialogueOf(1, 2, 2), DialogueOf(2, 3, 3)]);
        Open(level);
        // The press lands on (2, 2), the cell where the dialogue of type 1 already stands, and is
        // repeated after the redraw and the test play.
        Editor.Click("HintsTab", "Dialogue1");
        Editor.Press(2, 2);

        Editor.Panel.ReDrawField();
        Editor.TestPlay();
        Editor.Return();
        Editor.Click("HintsTab", "Dialogue1");
        Editor.Press(2, 2);

        // The types are sorted because only their presence counts, not the order in which they are
        // exported.
        Assert.Equal([1, 2], Export().Dialogues!.Select(dialogue => dialogue.Type).Order());
    }

    [Theory]
    [InlineData(false, 10, 2)] // one column beyond the grid is still kept
    [InlineData(true, 26, 4)]
    public void Only_an_administrator_s_grid_grows_to_the_level(bool isAdmin, int side, int kept)
    {
        AppSettings.IsAdmin = isAdmin;
        // For a player the side stays 10, and columns 9 and 10 are kept while -1, 11 and 25 are
        // dropped. For an administrator the side becomes 25 + 1 = 26, and only column -1 is
        // dropped.
        int[] columns = [-1, 9, 10, 11, 25];

        Editor.Open(new PlumoLevel
        {
            FiguresJSON =
                ModelHelpers.FiguresToJSON(columns.Select(x => new PlumoFigure { GridX = x, Type = FigureTypes.Brick })),
        });

        Assert.Equal((side, kept), (Editor.Manager.boardScript.rows, Export().Figures.Count));
    }

    [Theory]
    [InlineData("2", 2)]
    [InlineData("40", 40)]
    [InlineData("41", 20)]
    [InlineData("abc", 20)]
    public void A_typed_grid_size_lasts_and_keeps_the_board(string typed, int side)
    {
        AppSettings.IsAdmin = LevelsManager.instance.IsEditorMode = true;
        Open("P . . . E");
        Editor.Click("ZoomTab");

        Game.TypeInto("GridInput", typed);
        Game.Press(Key.Enter);
        Editor.TestPlay();
        Editor.Return();

        // The size is checked after a test play and return, both in the shared grid size and in
        // the text of the input box.
        Assert.Equal((side, $"{side}"), (EditorManager.gridX, Editor.Panel.tools.gridInput.Text));
        AssertBoardIs("P . . . E");
        // In editor mode the level must not turn up among the player's own levels.
        Assert.Empty(UserDataManager.GetMyLevels());
    }

    [Theory]
    [InlineData("goals: none", "Please setup at least one mission")]
    [InlineData("goals: exit", "Please set start position")]
    public void A_test_needs_a_goal_and_then_a_hero(string goals, string message)
    {
        Open(goals, "# E");

        Editor.Click("TestBttn");

        Assert.Contains(message, Game.ShownTexts());
        // No testing manager means that the test play did not start.
        Assert.Null(TestingLevelManager.instance);
    }

    /// <summary>
    /// Disposing the first game stands for closing the window. A second game on the same data
    /// folder then shows what reached storage, so the folder may go only after both are disposed.
    /// </summary>
    [Fact]
    public void Closing_the_window_saves_a_player_s_level_with_the_dialogue_that_is_open()
    {
        var folder = Directory.CreateTempSubdirectory("tandor-");
        using (var first = new TestGame(new PlatformServices(folder.FullName)))
        {
            var editor = new EditorDriver(first);
            editor.Open();
            editor.Stroke((0, 0), (2, 0));
            editor.Click("HintsTab", "Dialogue1");
            editor.Press(4, 5);
            editor.Click("DialogueEditBttn");
            first.TickSeconds(0.5f);
            first.Click("AddDialogueBttn");
            // The dialogue editor is left open here on purpose: nothing has applied or closed it
            // when the game ends.
            first.TickSeconds(0.5f);
        }

        using (new TestGame(new PlatformServices(folder.FullName)))
        {
            var kept = new DataService().GetLocalLevel(Assert.Single(UserDataManager.GetMyLevels()).LevelId)!;
            // The stroke from (0, 0) to (2, 0) drew three bricks with the figure that is selected
            // at the start.
            Assert.Equal(FiguresOf(TestGame.LevelOf("# # #")), FiguresOf(kept));
            Assert.Equal([(1, 4, 5)], kept.Dialogues!.Select(dialogue => (dialogue.Type, dialogue.GridX, dialogue.GridY)));
        }

        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("HintsTab", "HintsFigs", true)]
    [InlineData("MissionsTab", "MissionBomb", false)]
    public void A_solved_level_must_be_solved_again_once_its_goals_change(string tab, string control, bool isStillSolved)
    {
        Open("P . E");
        Editor.TestPlay();
        Game.Play("R");
        Editor.Return();

        Editor.Click(tab, control, "BackBttn");

        Assert.Equal(isStillSolved, LevelsManager.instance.IfMyLevelFinished(LevelsManager.instance.editLevelId!));
    }

    [Fact]
    public void A_cleared_level_leaves_no_picture_of_what_it_held()
    {
        Open("P . E");
        string picture = Path.Combine(IOHelpers.LevelImagesFolder, LevelsManager.instance.editLevelId + ".jpg");
        Editor.TestPlay();
        Game.Play("R");
        // The picture may appear some ticks after the win. Waiting for it ensures that there is a
        // file to remove, without which the last check would prove nothing.
        Game.TickUntil(() => File.Exists(picture));
        Editor.Return();

        Editor.Click("DeleteBttn");
        ClickAndWait("PopUpMessage/Ok");
        Editor.Click("BackBttn");
        Game.TickUntil(() => Scenes.Active.Name == "MyLevels");

        Assert.False(File.Exists(picture));
    }

    [Fact]
    public void Back_on_a_full_disk_keeps_the_player_with_the_drawing_until_it_is_saved()
    {
        Open("P . E");
        Editor.Press(1, 0);
        var drawn = ContentsOf(Export());
        // Without a table name the call fills more than the user database, so the level itself
        // cannot be stored.
        Storage.BrimmedTables.SetFull(true);

        Editor.Click("BackBttn");
        Game.TickSeconds(1);
        // The first press of Back must neither change the scene nor lose the drawing; the same
        // press works once there is room.
        Assert.Equal(("LevelEditor", drawn), (Scenes.Active.Name, ContentsOf(Export())));
        Assert.Contains(LocalizationManager.GetText("storage_not_saved"), Game.ShownTexts());

        Storage.BrimmedTables.SetFull(false);
        ClickAndWait("MessagePopup/CloseBttn");
        Editor.Click("BackBttn");
        Game.TickUntil(() => Scenes.Active.Name == "MyLevels");
        Assert.Equal(drawn, ContentsOf(new DataService().GetLocalLevel(LevelsManager.instance.editLevelId!)!));
    }

    [Fact]
    public void A_damaged_level_is_reported_and_not_overwritten()
    {
        // The JSON breaks off inside the first figure, so it cannot be parsed. It is stored before
        // opening so that Back has something it could overwrite.
        var level = new PlumoLevel { LevelId = "damaged", FiguresJSON = "[{\"GridX\":" };
        LevelsManager.instance.SaveLevels([level]);

        Editor.Open(level);
        Assert.Contains(LocalizationManager.GetText("level_damaged"), Game.ShownTexts());
        ClickAndWait("MessagePopup/CloseBttn");
        Editor.Click("BackBttn");

        // The stored text must be the same to the letter, not replaced by the board that was shown
        // in its place.
        Assert.Equal(level.FiguresJSON, new DataService().GetLocalLevel("damaged")!.FiguresJSON);
    }

    /// <summary>
    /// Draws a closed ring of bricks nine wide and three high, leaving row 3 free from column 1 to
    /// 7. Hero, door and exit stand in that row at columns 1, 4 and 7. The two lasers go into the
    /// wall above and below (6, 3), between door and exit.
    /// </summary>
    private void DrawCorridor()
    {
        Editor.Stroke((0, 2), (8, 2), (8, 4), (0, 4), (0, 3));
        foreach (var (kind, variant, x, y) in new[]
        {
            (FigureTypes.Player, 0, 1, 3), (FigureTypes.Exit, 0, 7, 3), (FigureTypes.Door, 0, 4, 3),
            (FigureTypes.Laser, 0, 6, 2), (FigureTypes.Laser, 2, 6, 4),
        })
        {
            Editor.Choose(kind, variant);
            Editor.Press(x, y);
        }
    }

    /// <summary>
    /// Places the switch at (2, 3), between hero and door, then picks its targets. Each TurnOn
    /// applies to the target pressed just before it, so the presses and clicks must alternate.
    /// </summary>
    private void WireSwitch()
    {
        Editor.Choose(FigureTypes.Switch);
        Editor.Press(2, 3);
        Editor.Press(4, 3);
        Editor.Click("TurnOn");
        // Cells reach half a unit around their centre, so 2.4 still lies in row 2, where the laser
        // stands.
        Editor.Press(6, 2.4f);
        Editor.Click("TurnOn", "HideActionsBttn");
    }

    /// <summary>
    /// Leaves two hints and one dialogue with a single line of text. Each popup button is waited
    /// for, because the next control belongs to what the previous one opened.
    /// </summary>
    private void WriteHintsAndDialogue()
    {
        Editor.Click("HintsTab", "HintArrWR");
        Editor.Stroke((2, 3), (3, 3));
        Editor.Click("Dialogue0");
        Editor.Press(0, 0);
        Editor.Click("DialogueEditBttn");
        foreach (string button in new[] { "AddDialogueBttn", "Inner0/EditBttn" })
            ClickAndWait(button);

        Game.Type("Mind the beam");
        foreach (string button in new[] { "ApplyBttn", "CloseDialogueBttn" })
            ClickAndWait(button);
    }
}
