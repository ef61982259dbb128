/*
 * Offers the monkey weighted errands in the level editor, which it does by following controls by
 * name and clicking cells. Draw is the base of these: it finds a figure in the list, picks it and
 * clicks a cell, and its false result makes the callers give up. DrawAndTestLevel goes on to play
 * what it drew through SolveLevel.
 */
namespace Tandor.Tools.Soak;

// Errands in the editor. Cells are counted from the middle of the view, where all the drawing happens.
internal sealed partial class Monkey
{
    private static readonly string[] Actions = Enum.GetNames<ActionTypes>();

    private IEnumerable<(double Weight, Action Do)> EditorErrands()
    {
        if (EditorManager.instance == null)
            yield break;

        // While the dialogue scene is open, writing a line is the only errand offered.
        if (Scenes.IsLoaded(GameManager.DialoguesScene))
        {
            yield return (20, WriteLine);
            yield break;
        }

        yield return (3, DrawAndTestLevel);
        yield return (8, ScatterFigures);
        yield return (2, WireSwitch);
        yield return (2, () => Follow("HintsTab", $"Dialogue{dice.Next(7)}", "DialogueEditBttn", "AddDialogueBttn"));
    }

    private void WriteLine() => _ = Follow("EditBttn") && Fill("DialogueInputField", dice.Pick(Texts)) && Follow("ApplyBttn");

    /// <summary>One move to the right wins it, unless something drawn earlier is in the way.</summary>
    private void DrawAndTestLevel()
    {
        if (dice.Chance(0.3))
            Follow("DeleteBttn");
        if (!Draw(FigureTypes.Player, -3, 0) || !Draw(FigureTypes.Exit, 0, 0))
            return;

        if (EditorManager.instance is { LevelGoalsCollection.Count: 0 })
            Follow("MissionsTab", "MissionExit");
        if (Follow("TestBttn"))
            SolveLevel();
    }

    private void ScatterFigures()
    {
        // Columns run from -3 to 2 and rows from -2 to 2, as the upper bound of Next is exclusive.
        // Up to three more cells are clicked without choosing a figure again.
        bool isDrawing = Draw(dice.Pick(FigureCatalog.All).Kind, dice.Next(-3, 3), dice.Next(-2, 3));
        for (int left = isDrawing ? dice.Next(4) : 0; left > 0; left--)
            ClickCell(dice.Next(-3, 3), dice.Next(-2, 3));
    }

    /// <summary>A switch on the hero's way, with actions on whatever lies around it.</summary>
    private void WireSwitch()
    {
        if (!Draw(FigureTypes.Switch, -2, 0))
            return;

        ClickCell(-2, 0);
        // Ends early once HideActionsBttn is gone, and after twelve rounds at the latest.
        for (int left = 12; left > 0 && game.Find("HideActionsBttn") != null; left--)
        {
            ClickCell(dice.Next(-3, 3), dice.Next(-2, 3));
            Follow(dice.Pick(Actions), dice.Pick(Actions));
        }
    }

    private bool Draw(FigureTypes kind, int right, int up)
    {
        if (!Follow("FiguresTab"))
            return false;

        // One long turn of the wheel, then four short ones the other way, looking for the figure's
        // button after each.
        foreach (int notches in (int[])[50, -3, -3, -3, -3])
        {
            game.TurnWheel(Window.Center with { X = Window.Right * 0.9f }, notches);
            Pause(10);
            if (!Follow(kind.ToString()))
                continue;

            // The result is ignored on purpose: where that variant is out of reach, the cell is
            // clicked all the same.
            Follow($"Variant{dice.Next(4)}");
            ClickCell(right, up);
            return true;
        }

        return false;
    }

    private void ClickCell(int right, int up)
    {
        report.Step($"click cell {right},{up}");
        // The offset is added in world units between two conversions, so a cell stays the same
        // distance from the middle at any zoom or window size.
        game.ClickAt(Camera.Main.WorldToScreen(Camera.Main.ScreenToWorld(Window.Center) + new Vector2(right, up)));
    }
}
