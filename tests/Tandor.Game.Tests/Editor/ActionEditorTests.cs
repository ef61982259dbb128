/*
 * Checks the editor mode in which a mechanism, such as a switch, is given actions on other
 * figures. A board is opened from its text form, a press on the mechanism at 0,0 opens its editor,
 * a press elsewhere picks a target, and the panel's buttons add or remove actions. Results are
 * read from the buttons shown or from the exported level.
 */
namespace Tandor.Game.Tests.Editor;

public sealed class ActionEditorTests : EditorTest
{
    private const string Motions = "MoveUp MoveRight MoveDown MoveLeft RotateRight RotateLeft";

    [Theory]
    [InlineData("#", 0, Motions + " TurnOn Pause")]
    [InlineData("X", 0, Motions + " TurnOn Pause")]
    [InlineData(">", 0, Motions + " Pause")]
    [InlineData("D-", 0, "TurnOn Pause")]
    [InlineData(".", 0, "")]
    [InlineData("@", 0, "")]
    [InlineData("l>", 0, Motions + " Pause")]
    [InlineData("l>", 0.4f, "TurnOn Pause")]
    [InlineData("x>", 0.7f, "TurnOn Pause")] // the points that stick out of the brick
    [InlineData("z>", 0.4f, Motions + " Pause")]
    public void A_target_offers_what_can_be_done_to_it(string target, float offCentre, string offered)
    {
        Open($"o . . {target}");
        Editor.Press(0, 0);

        // The target stands in column 3. The offset moves the press towards the side item: on "l>"
        // the centre means the brick and 0.4 the laser.
        Editor.Press(3 + offCentre, 0);

        // The names come in the order of ActionsBttns, so the expected strings must keep that
        // order too.
        var shown = Editor.Panel.actions.ActionsBttns.Where(button => button.Value.IsShown).Select(button => button.Key);
        Assert.Equal(offered, string.Join(' ', shown));
    }

    [Fact]
    public void Actions_are_added_per_target_and_removed_by_a_press_on_the_framed_one()
    {
        Open("o . > x>'");
        Editor.Press(0, 0);
        Editor.Press(2, 0);
        Editor.Click("MoveUp", "RotateLeft", "MoveDown");
        Editor.Press(3.4f, 0);
        Editor.Click("TurnOn");
        Assert.NotNull(Game.Find("ActionOverheadFigureFrame"));
        Assert.Equal("0,0 Switch 0 MoveUp>2,0@ RotateLeft>2,0@ MoveDown>2,0@ TurnOn>3,0@5", FiguresOf(Export())[0]);

        // The action just added is the framed one, so a single press removes it.
        Editor.Click("Interactive0");
        Assert.Null(Game.Find("ActionOverheadFigureFrame"));

        Editor.Press(2, 0);
        // The first two presses only move the frame, to action 0 and then to action 1. The third
        // hits the framed one and removes RotateLeft.
        Editor.Click("Interactive0", "Interactive1", "Interactive1", "HideActionsBttn");
        Assert.Equal("0,0 Switch 0 MoveUp>2,0@ MoveDown>2,0@", FiguresOf(Export())[0]);
        Assert.Null(Game.Find("EditorActionsFrames"));
    }

    [Theory]
    [InlineData("DeleteActionBttn", "# . . #")]
    [InlineData("DeleteBttn", ". . . #")]
    public void Removing_the_mechanism_closes_its_editor_and_drawing_goes_on(string button, string after)
    {
        Open("b> . . .");
        Editor.Press(0, 0);

        // DeleteActionBttn takes off the mechanism and leaves its brick; DeleteBttn empties the
        // board and asks first.
        Editor.Click(button);
        if (button == "DeleteBttn")
            ClickAndWait("PopUpMessage/Ok");
        Editor.Press(3, 0);

        AssertBoardIs(after);
        Assert.Null(Game.Find("EditorActionsFrames"));
    }
}
