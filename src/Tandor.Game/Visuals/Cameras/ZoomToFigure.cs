namespace Tandor.Game.Visuals;

/// <summary>A short move of the camera in on the board and back out to the level's framing.</summary>
public sealed class ZoomToFigure : Component
{
    private static readonly PerRun<bool> InZoom = new();

    public static bool InZoomNow => InZoom.Value;

    /// <summary>Closes in on the middle of the board. The way in takes <c>time / ratioInToOut</c>.</summary>
    public void ZoomToCenterInOut(float depthPercent, float time, float ratioInToOut)
    {
        ArgumentOutOfRangeException.ThrowIfZero(ratioInToOut);
        if (BoardView.Cells is { } board)
            StartRoutine(Flagged(InAndOut(board, depthPercent, time, ratioInToOut, toCenter: true)));
    }

    /// <summary>Closes in on the three by three cells around a position, a frame from now.</summary>
    public void ZoomToFigureInOut(Vector3 figurePosition, float depthPercent, float time, float ratioInToOut)
    {
        ArgumentOutOfRangeException.ThrowIfZero(ratioInToOut);
        var around = Rect.FromCenter(figurePosition.XY, new(2, 2));
        StartRoutine(Flagged(InAndOut(around, depthPercent, time, ratioInToOut, toCenter: false)));
    }

    /// <summary>Raises the flag while the steps run. A zoom that dies with its figure must not keep the win waiting.</summary>
    private static IEnumerator<Wait> Flagged(IEnumerator<Wait> steps)
    {
        InZoom.Value = true;
        try
        {
            yield return Wait.For(steps);
        }
        finally
        {
            InZoom.Value = false;
        }
    }

    private static IEnumerator<Wait> InAndOut(Rect cells, float depthPercent, float time, float ratioInToOut, bool toCenter)
    {
        if (!toCenter)
            yield return Wait.Frame;

        var closeUp = new CameraPose(Camera.Main.Size * (1 - depthPercent / 100), BoardView.FittedPosition(cells));
        int ticks = Time.ToTicks(time), ticksIn = Time.ToTicks(time / ratioInToOut), tick = 0;

        // Each step blends from where the camera is now, so it covers most of the way early and then settles.
        for (; tick < ticksIn; tick++)
        {
            CameraPose.Current.Towards(closeUp, Maths.Progress(0, ticks, tick)).Apply();
            yield return Wait.Frame;
        }

        for (; tick < ticks && !(toCenter && Camera.Main.Size == BoardView.Framing.Size); tick++)
        {
            CameraPose.Current.Towards(BoardView.Framing, Maths.Progress(0, ticks, tick)).Apply();
            yield return Wait.Frame;
        }

        BoardView.Framing.Apply();
    }
}
