/*
 * Runs the tools tab of the editor panel: it opens the page, switches between its three tools and
 * takes the grid size. BindTools hooks up the buttons and the input. Each tool goes through
 * ChooseTool, which changes the editing mode together with the frame, the film and the texts.
 */
using System.Globalization;

namespace Tandor.Game.Editor;

public sealed partial class EditorPanel
{
    private const int SmallestGrid = 2;
    private const int LargestGrid = 40;
    private const int UsualGrid = 20;

    public required ToolsPage tools;

    private static string GridSizeText => EditorManager.gridX.ToString(CultureInfo.InvariantCulture);

    public void ZoomBtnClick()
    {
        Set0xSize();
        closeAllFigurePanels();
        // This must follow closeAllFigurePanels, which hides the tools page along with the others.
        ShowPage(tools.Root);
        ScrollToTopFigures();
        SetTabsDiasabled(Tab.Zoom);
        MoveFiguresBttn();
    }

    public void MoveFiguresBttn() => ChooseTool(EditorMode.MoveFigures, tools.MoveFigures, "MoveFigures");

    public void ZoomBttn() => ChooseTool(EditorMode.ZoomMode, tools.Zoom, "Zoom");

    public void MoveCamBttn() => ChooseTool(EditorMode.MoveScreen, tools.MoveCam, "Move");

    public void SetGridSize()
    {
        if (tools.gridInput.Text == GridSizeText)
            return;

        // Unreadable or out-of-range input falls back to UsualGrid, not to the nearest limit: "40"
        // stays 40, while "41" and "1" both give 20.
        int size =
            NumberText.TryReadInt(tools.gridInput.Text) is >= SmallestGrid and <= LargestGrid and { } typed ? typed : UsualGrid;
        Editor.SetGridSize(size, size);
        ShowGridSize();
    }

    private void BindTools()
    {
        OnClick(tools.MoveFigures, MoveFiguresBttn);
        OnClick(tools.Zoom, ZoomBttn);
        OnClick(tools.MoveCam, MoveCamBttn);
        tools.gridInput.Submitted += _ => SetGridSize();
        // If one entry raises both events, the second call finds the text equal to the current
        // size and returns early.
        tools.gridInput.EditEnded += _ => SetGridSize();
    }

    /// <summary>
    /// The gesture is both the film's trigger and the stem of two text keys: "Zoom" gives
    /// "editor_toolZoom" and "editor_toolZoomNote". It must therefore match a scene name in
    /// ToolsPage.
    /// </summary>
    private void ChooseTool(EditorMode mode, SceneObject tile, string gesture)
    {
        SetEditorMode(mode);
        tools.zoomFrame.PutOn(tile);
        tools.zoomHintA.SetTrigger(gesture);
        choiceText.SetLocalizedKey("editor_tool" + gesture);
        tools.Note.SetLocalizedKey($"editor_tool{gesture}Note");
    }

    private void ShowGridSize() => tools.gridInput.Text = GridSizeText;
}
