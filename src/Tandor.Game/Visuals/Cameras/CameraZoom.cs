namespace Tandor.Game.Visuals;

/// <summary>Zooms the main camera. A new zoom does not stop an earlier one.</summary>
public sealed class CameraZoom : Component
{
    private const float CloseUpShare = 0.5f;
    private const float StartSeconds = 1;
    private const float WinSeconds = 4;

    public Curve moveCurve = new((0, 0), (1, 1));
    public Curve moveCurveRev = new((0, 1), (1, 0));

    /// <summary>Changes the camera's size and leaves it where it stands.</summary>
    public void Zoom(float from, float to, float time, CurveType curveType) => StartRoutine(Resize(from, to, time, curveType));

    /// <summary>Opens a level close up and pulls back to the camera's present view.</summary>
    public void ZoomOut(CurveType curveType) => StartRoutine(PullBack(curveType));

    /// <summary>Moves in on a board that has been won.</summary>
    public void ZoomIn(CurveType curveType) => StartRoutine(MoveIn(curveType));

    /// <summary>Stops every zoom where it stands.</summary>
    public void Clear() => StopAllRoutines();

    /// <summary>Where the camera stands to show the board in the middle of the area beside the menu panel.</summary>
    public Vector2 positionOffsetByZoom(float startX, float endX, float startY, float endY, float orthographicSize) =>
        new((startX + endX) / 2 + orthographicSize * BoardView.MenuPanelWidth / Screen.Height, (startY + endY) / 2);

    private IEnumerator<Wait> Resize(float from, float to, float time, CurveType curveType)
    {
        foreach (float progress in Steps(time))
        {
            Camera.Main.Size = float.Lerp(from, to, Eased(progress, curveType));
            yield return Wait.Frame;
        }

        Camera.Main.Size = to;
    }

    private IEnumerator<Wait> PullBack(CurveType curveType)
    {
        yield return Wait.EndOfFrame;
        if (BoardView.Cells is not { } board)
            yield break;

        var fitted = CameraPose.Current;
        foreach (float progress in Steps(StartSeconds))
        {
            float size = float.Lerp(fitted.Size * CloseUpShare, fitted.Size, Eased(progress, curveType));
            new CameraPose(size, Framing(board, size)).Apply();
            yield return Wait.Frame;
        }

        fitted.Apply();
    }

    private IEnumerator<Wait> MoveIn(CurveType curveType)
    {
        yield return Wait.EndOfFrame;
        while (ZoomToFigure.InZoomNow)
            yield return Wait.Frame;
        if (BoardView.Cells is not { } board)
            yield break;

        var start = CameraPose.Current;
        float closeUp = start.Size * CloseUpShare;
        var target = Framing(board, closeUp);
        foreach (float progress in Steps(WinSeconds))
        {
            float left = curveType == CurveType.Line ? 1 - progress : moveCurveRev.Evaluate(progress);
            new CameraPose(float.Lerp(closeUp, start.Size, left), Vector2.Lerp(start.Position, target, progress)).Apply();
            yield return Wait.Frame;
        }
    }

    private Vector2 Framing(Rect board, float size) =>
        positionOffsetByZoom(board.Left, board.Right, board.Bottom, board.Top, size);

    private float Eased(float progress, CurveType curveType) =>
        curveType == CurveType.Line ? progress : moveCurve.Evaluate(progress);

    /// <summary>The progress of each tick of a zoom, from 0 to just below 1.</summary>
    private static IEnumerable<float> Steps(float seconds)
    {
        int ticks = Math.Max(0, Time.ToTicks(seconds));
        return Enumerable.Range(0, ticks).Select(tick => (float)tick / ticks);
    }
}
