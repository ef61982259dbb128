namespace Tandor.Game.Editor;

public sealed partial class EditorManager
{
    /// <summary>No cell is edited within this share of the view's width from the panel.</summary>
    private const float PanelClearance = 0.01f;

    private const float MissingDialogueAlpha = 0.5f;

    private bool mousePressed;
    private bool canSet = true;

    /// <summary>The world point at which the stroke began.</summary>
    private Vector2 mousePosition;

    /// <summary>The world point that the stroke has been drawn up to.</summary>
    private Vector2 drawnTo;

    /// <summary>The cell that the stroke handled last.</summary>
    private Vector2? oldCoords;

    private static Vector2 PointerInWorld => Camera.Main.ScreenToWorld(Input.PointerPosition);

    /// <summary>The part of the world that the panel leaves to be seen.</summary>
    private static Rect FreeView
    {
        get
        {
            var view = Camera.Main.View;
            float menuShare = ObjectSizeHelpers.GetUIWorldCorners(Menu.menuPanel).Width / Screen.Width;
            return view with { Width = view.Width * (1 - menuShare) };
        }
    }

    /// <summary>The cell under a world point. The first column and row also take the strip just outside the grid.</summary>
    public static Vector2 GetObjectInWorldByCoords(Vector2 point)
    {
        static float CellOf(float value) => (int)value + ((double)value - (int)value > 0.5 ? 1 : 0);

        return new(CellOf(point.X), CellOf(point.Y));
    }

    public bool CoordsPossible(float x, float y) =>
        x >= 0 && y >= 0 && x + 1 <= boardScript.columns && y + 1 <= boardScript.rows
        && x < FreeView.Right - Camera.Main.View.Width * PanelClearance;

    protected override void OnFrame()
    {
        if (Input.Touches.Count >= 2)
            FollowTwoFingers(Input.Touches[0], Input.Touches[1]);

        if (Menu.EditorMode is EditorMode.DialogsMode or EditorMode.HintsMode)
            DimMissingDialogues();

        if (canSet)
            FollowPointer();

        if (Input.PointerWentUp)
            EndStroke();

        if (isUpdatedFigurePositions)
            RefreshLasers();
    }

    private void FollowPointer()
    {
        // A press on the panel or on a popup is not meant for the board behind it.
        bool isPress = Input.PointerWentDown && !Pointer.IsOverUi;
        if (isPress)
            (mousePressed, mousePosition, drawnTo) = (true, PointerInWorld, PointerInWorld);

        switch (Menu.EditorMode)
        {
            case EditorMode.FiguresMode when Menu.actionGO != null:
                if (isPress)
                    SetActionToFrame();
                break;
            case EditorMode.FiguresMode when !denySetFigures:
                DrawAlongStroke(DrawFigure);
                break;
            case EditorMode.HintsMode:
                DrawAlongStroke(DrawHint);
                break;
            case EditorMode.DialogsMode:
                DrawAlongStroke(DrawDialogue);
                break;
            case EditorMode.MoveFigures:
                MoveEverything();
                break;
            case EditorMode.ZoomMode when mousePressed && IsOnVisibleGrid(mousePosition):
                ZoomWithPointer(Input.Touches[0]);
                break;
            case EditorMode.MoveScreen when mousePressed:
                PanWithPointer();
                break;
        }
    }

    /// <summary>A quick mouse crosses several cells in a tick, and the stroke must not leave gaps.</summary>
    private void DrawAlongStroke(Action<Vector2> draw)
    {
        if (!mousePressed)
            return;

        var (from, to) = (drawnTo, PointerInWorld);
        var way = Vector2.Abs(to - from);
        int steps = Math.Max(1, (int)MathF.Ceiling(Math.Max(way.X, way.Y)));
        for (int step = 1; step <= steps && Menu.actionGO == null; step++)
        {
            var cell = GetObjectInWorldByCoords(Vector2.Lerp(from, to, (float)step / steps));
            if (cell != oldCoords && CoordsPossible(cell.X, cell.Y))
            {
                draw(cell);
                oldCoords = cell;
            }
        }

        drawnTo = to;
    }

    private bool IsOnVisibleGrid(Vector2 point) =>
        boardScript.cellsBorderSR is { } border && border.Bounds.ContainsStrictly(point) && point.X < FreeView.Right;

    private void DimMissingDialogues()
    {
        foreach (var (type, picture) in Menu.dialoguesBttns.Index())
            picture.Alpha = dialogues.Exists(dialogue => dialogue.Type == type) ? 1 : MissingDialogueAlpha;
    }

    private void EndStroke()
    {
        (mousePressed, canSet) = (false, true);
        (oldCoords, centerPosition) = (null, null);
        (needToInstantBuffer, countOfDeletedObjects) = (StrokeKind.New, 0);
        noNeedDeleteCoords.Clear();
        snapshot = null;
    }

    private void RefreshLasers()
    {
        foreach (var laser in figures.OfType<Laser>())
            laser.UpdateLaserLights();

        isUpdatedFigurePositions = false;
    }
}
