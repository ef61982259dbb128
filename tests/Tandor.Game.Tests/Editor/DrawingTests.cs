/*
 * Checks what mouse strokes do to the board in the editor, for figures, hints and dialogue
 * markers. Most tests open a board, choose a tool, press or drag over cells, and compare the
 * exported level or the manager's lists with what is expected. Beams are checked as the board
 * changes under them. The last test makes seeded random strokes and looks only for rules that must
 * hold after any of them.
 */
namespace Tandor.Game.Tests.Editor;

public sealed class DrawingTests : EditorTest
{
    /// <summary>
    /// Each row gives the board, the tool and its variant, the columns one held stroke passes
    /// through, and the board afterwards. What the stroke meets first decides what it does: over "#
    /// B . # P" a brick stroke begins on a brick, so it clears bricks and the bomb and adds none.
    /// </summary>
    [Theory]
    [InlineData(". . . B .", FigureTypes.Brick, 0, "0 4", "# # # B #")] // a placing stroke skips no cell and spares what stands
    [InlineData("# B . # P", FigureTypes.Brick, 0, "0 3", ". . . . P")] // begun on its own kind, it only clears
    [InlineData("B B . # B", FigureTypes.Brick, 0, "0 4", "# # . . .")] // it replaces until it meets its own kind
    [InlineData("B B . . .", FigureTypes.Brick, 0, "0 1 0", "# # . . .")] // and leaves what it has replaced
    [InlineData("P . . E .", FigureTypes.Player, 0, "1 2", ". . P E .")]
    [InlineData("P . . E .", FigureTypes.Exit, 0, "4", "P . . . E")]
    [InlineData("# o # . .", FigureTypes.Bomb, 0, "0 2", "B o # . .")] // a switch is opened, never erased
    [InlineData("# . # . .", FigureTypes.Door, 1, "1", "# D- # . .")]
    [InlineData("# . # . .", FigureTypes.Door, 5, "1", "# D-' # . .")]
    [InlineData("# . # . .", FigureTypes.Door, 0, "1", "# . # . .")]
    [InlineData("# . #' . .", FigureTypes.Door, 1, "1", "# . #' . .")]
    [InlineData("# # # . .", FigureTypes.Door, 1, "1", "# . # . .")]
    [InlineData("# # . . .", FigureTypes.Laser, 1, "0 1", "l> # . . .")] // one stroke mounts one item
    [InlineData("l> # ? . .", FigureTypes.Laser, 1, "0 3", "# l> ? . .")] // unless it began by removing one
    [InlineData("l> . . . .", FigureTypes.Spike, 5, "0", "x>' . . . .")]
    [InlineData("x>' . . . .", FigureTypes.Spike, 1, "0", "# . . . .")]
    [InlineData("x> . . . .", FigureTypes.ActionButton, 1, "0", "x> . . . .")]
    [InlineData("b> . . . .", FigureTypes.ActionButton, 1, "0", "b> . . . .")]
    public void A_stroke_along_a_row(string before, FigureTypes kind, int variant, string columns, string after)
    {
        Open(before);
        Editor.Choose(kind, variant);

        // The columns become points in row 0 of a single stroke, so "0 1 0" goes there and back
        // without letting go.
        Editor.Stroke([.. columns.Split(' ').Select(x => ((float)NumberText.TryReadInt(x)!.Value, 0f))]);

        AssertBoardIs(after);
    }

    [Fact]
    public void A_beam_follows_what_is_drawn_in_its_way()
    {
        Open("l> . . l<");
        var emitter = Figures.OfType<Laser>().First(laser => laser.FigureType == 1);
        Editor.Choose(FigureTypes.Bomb);

        // Each pass checks the beam and then presses cell 1, which puts a bomb in its way or takes
        // it out again. Two free cells lie between the emitters, hence 2, 0, 2.
        foreach (int beamLength in (int[])[2, 0, 2])
        {
            Game.Tick(3);
            Assert.Equal(beamLength, emitter.DamageCoords.Count);
            Editor.Press(1, 0);
        }
    }

    [Fact]
    public void A_press_picks_the_nearest_cell_and_nothing_off_the_grid()
    {
        Open(level: null);

        // A press 0.7 left of column 0 still counts as column 0, but 1.2 does not. 2.49 goes to
        // column 2 and 2.52 to column 3; 9.4 is still column 9, while 9.6 is off the grid.
        foreach (var (x, y) in new[] { (-0.7f, 3.2f), (-1.2f, 5f), (2.49f, 1f), (2.52f, 2f), (9.4f, 0f), (9.6f, 1f) })
            Editor.Press(x, y);

        Assert.Equal([new(0, 3), new(2, 1), new(3, 2), new(9, 0)], Figures.Select(figure => figure.Cell));
    }

    [Fact]
    public void A_click_on_the_panel_or_a_popup_draws_nothing_behind_it()
    {
        Open(level: null);
        // The hints tab is open for both clicks, so one that got through to the board would leave
        // a hint, which the last check would find.
        Camera.Main.Size = 2;
        Editor.Click("HintsTab");
        Game.ClickAt(Editor.Panel.menuPanel.Rect.OnScreen.Min + new Vector2(1, 200));

        Editor.Click("TestBttn");
        Editor.Press(Camera.Main.Position.X, Camera.Main.Position.Y);

        Assert.Empty(Editor.Manager.hints);
    }

    [Fact]
    public void A_beam_follows_what_is_drawn_across_it()
    {
        Open("l> . . l<");
        var emitter = Figures.OfType<Laser>().First();
        Assert.Equal(2, emitter.DamageCoords.Count);

        Editor.Press(1, 0);
        // No tick comes between the press and this check, so the beam must be worked out again as
        // part of the press.
        Assert.Empty(emitter.DamageCoords);

        Editor.Press(1, 0);
        Assert.Equal(2, emitter.DamageCoords.Count);
        AssertBoardIs("l> . . l<");
    }

    [Fact]
    public void A_hint_replaces_another_and_removes_its_like()
    {
        Open(level: null);
        Editor.Click("HintsTab");
        Editor.Stroke((0, 0), (3, 0));
        Editor.Press(0, 0);
        Editor.Click("HintArrRL");
        Editor.Press(1, 0);
        Editor.Click("HintNums90", "HintNums90");
        Editor.Press(2, 0);
        Editor.Click("HintsArrows");
        Editor.Press(4, 0);
        Editor.Click("HintsArrows");
        Editor.Press(5, 0);

        // The last two numbers of each entry are its cell. The stroke filled columns 0 to 3 and
        // the press removed 0. A replaced hint moves to the end, so 1 and then 2 follow 3.
        // HintsArrows first brings back the arrow used last, as in column 4, and a second click
        // changes it, as in column 5.
        Assert.Equal("1,0,3,0;2,3,1,0;5,0,2,0;2,3,4,0;1,0,5,0;", Export().LevelHints);
        Editor.Click("FiguresTab");
        Assert.All(Editor.Manager.hints, hint => Assert.False(hint.Owner.IsShown));
    }

    [Fact]
    public void A_dialogue_has_one_marker_and_is_exported_only_with_it()
    {
        Open(level: null);
        Editor.Manager.dialogues.AddRange([DialogueOf(2), DialogueOf(3), new Dialogue { Type = 4 }]);
        Editor.Click("HintsTab", "Dialogue3");
        Editor.Press(4, 7);
        Editor.Click("Dialogue4");
        Editor.Press(1, 1);
        Editor.Click("Dialogue2");
        Editor.Press(3, 4);
        Editor.Press(4, 7);

        // Dialogue 2 moved from 3,4 to 4,7 and pushed out the marker of dialogue 3 there. Dialogue
        // 4 has a marker but no items, so it is left out as well.
        Assert.Equal([(2, 4, 7)], Export().Dialogues!.Select(dialogue => (dialogue.Type, dialogue.GridX, dialogue.GridY)));

        Editor.Click("DeleteBttn");
        ClickAndWait("PopUpMessage/Ok");
        Assert.Empty(Export().Dialogues!);

        // Clearing removed the markers but not the dialogues, and dialogue 2 is still the chosen
        // tool. One press therefore brings its text back into the export.
        Editor.Press(5, 5);
        Assert.True(Assert.Single(Editor.Manager.dialogueTriggers).Owner.IsShown);
        Assert.Equal("No. 2", Export().Dialogues![0].Items[0].Inners[0].Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_strokes_in_every_mode_leave_a_sound_board(int seed)
    {
        // The seed fixes the whole run, so a failure can be repeated. Adding or reordering calls
        // to random changes what each seed tests.
        var random = new Random(seed);
        T OneOf<T>(params IReadOnlyList<T> items) => items[random.Next(items.Count)];
        Open(level: null);

        for (int turn = 0; turn < 150; turn++)
        {
            // Half the draws come from the first three entries of the catalogue, which makes those
            // more frequent. The draw is made even in turns that pick another tool.
            var entry = random.Next(2) == 0 ? OneOf(FigureCatalog.All) : FigureCatalog.All[random.Next(3)];
            switch (random.Next(8))
            {
                case 0: Editor.Click("HintsTab", OneOf("HintsFigs", "HintNums18", $"Dialogue{random.Next(7)}")); break;
                case 1: Editor.Click("ZoomTab", OneOf("MoveFiguresBttn", "ZoomBttn", "MoveCamBttn")); break;
                case 2: Editor.Choose(OneOf(FigureTypes.Laser, FigureTypes.ActionButton), random.Next(4)); break;
                default: Editor.Choose(entry.Kind, random.Next(entry.Variants)); break;
            }

            for (int stroke = 0; stroke < 3; stroke++)
            {
                var pixels = Enumerable.Range(0, 2).Select(_ => new Vector2(random.Next(700), random.Next(100, 600))).ToList();
                // About half the strokes begin and end on the same pixel and so are plain clicks.
                Game.Drag(pixels[0], random.Next(2) == 0 ? pixels[0] : pixels[1], steps: 3);
            }

            // A stroke may have opened a mechanism's action editor. It is closed here, sometimes
            // by removing the mechanism, so that the next turn can choose a tool again.
            if (Editor.Panel.actionGO != null)
            {
                if (Game.Find("InteractivePanel/Pause") != null)
                    Editor.Click("Pause");
                Editor.Click(OneOf("HideActionsBttn", "DeleteActionBttn"));
            }

            Assert.InRange(Figures.Count(figure => figure is Player), 0, 1);
            Assert.InRange(Figures.Count(figure => figure is Exit), 0, 1);
            // The manager's list and the scene must hold the same figures: one missing from the
            // list would stay on screen after removal, and one missing from the scene would be
            // exported unseen.
            Assert.Equal(Figures.ToHashSet(), [.. Scenes.FindAll<Figure>()]);
            Assert.All(Figures, figure => Assert.Equal(figure.Cell, figure.Owner.Position.XY));
        }
    }
}
