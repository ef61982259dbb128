namespace Tandor.Game.Core;

public sealed partial class BoardManager
{
    private const float ReZoomSeconds = 1;

    private Rect fittedCells;
    private Routine? reZoom;

    /// <summary>Where the camera rests for this board. Zooms return to it.</summary>
    public Vector3 cameraPosition { get; set; }

    public float cameraSize { get; set; }

    /// <summary>The latest fit, which the camera may still be on its way to.</summary>
    public (float Size, Vector2 Position) Fit { get; private set; }

    /// <summary>The camera that shows a range of cells in the middle of the area left of the menu panel.</summary>
    public (float Size, Vector2 Position) CalculateCamSizeAndPosition(float startX, float endX, float startY, float endY)
    {
        float panel = Game.gameScene?.MenuPanelWidth ?? 0;
        float playfieldAspect = (Screen.Width - panel) / Screen.Height;
        var (columns, rows) = (endX - startX + 1, endY - startY + 1);
        float height = Math.Max(rows, columns / playfieldAspect);
        float size = height switch { < 3 => 3, <= 10 => height / 2 + 1, _ => height / 2 };

        // However large the board, it keeps the theme's margin from the window's edges and from the panel, as the
        // editor's field does: the margins' share of the screen is lost to the cells.
        float margins = 2 * Theme.Margin * Engine.Canvas.PixelsPerUnit / Screen.Height;
        size = Math.Max(size, Math.Max(rows / (2 - 2 * margins), columns / (2 * playfieldAspect - 2 * margins)));

        var center = new Vector2(startX + endX, startY + endY) / 2;
        if (center.X >= 1)
            center.X += size * panel / Screen.Height;
        return (size, center);
    }

    /// <summary>Fits the camera to a new board, at the end of the frame, when its figures have registered.</summary>
    public IEnumerator<Wait> SetZoomAndSize(Action<bool> callback)
    {
        yield return Wait.EndOfFrame;
        if (OccupiedCells() is { } cells)
            JumpTo(cells);
        callback(true);
    }

    public void ReScaleCameraZoom(Action<bool> callback)
    {
        if (OccupiedCells() is not { } cells || Camera.MainOrNull is not { } camera)
            return;

        FitTo(cells);
        reZoom = StartRoutine(ReZoomCamera(Fit.Size, new Vector3(Fit.Position, camera.Position.Z), callback));
    }

    /// <summary>Moves the camera, calling back with false on every frame of the way and with true on arrival.</summary>
    public IEnumerator<Wait> ReZoomCamera(float newOrthographicSize, Vector3 newPosition, Action<bool> callback)
    {
        if (Camera.MainOrNull is not { } camera)
            yield break;

        bool isThere = camera.Size == newOrthographicSize && Vector3.Distance(camera.Position, newPosition) < 0.00001f;
        int ticks = isThere ? 0 : Time.ToTicks(ReZoomSeconds);
        for (int tick = 0; tick < ticks; tick++)
        {
            // Each step blends from where the camera is now, so the move eases out.
            float share = (float)tick / ticks;
            camera.Size = Maths.Lerp(camera.Size, newOrthographicSize, share);
            camera.Position = Vector3.Lerp(camera.Position, newPosition, share);
            callback(false);
            yield return Wait.Frame;
        }

        Rest(camera, newOrthographicSize, newPosition);
        callback(true);
    }

    protected override void OnResize()
    {
        if (!Game.IsLevelInited || boardHolder == null)
            return;

        Game.ClearCameraZoom();
        JumpTo(fittedCells);
        if (isBackCreated)
            BackgroundManager.instance?.SetGameBackground(false, _ => { });
    }

    private void JumpTo(Rect cells)
    {
        if (Camera.MainOrNull is not { } camera)
            return;

        FitTo(cells);
        if (camera.Owner.Get<CameraShake>() is { isInShakeNow: true } shake)
            shake.StopShake();
        Rest(camera, Fit.Size, new Vector3(Fit.Position, camera.Position.Z));
        Game.SetOrthographicBounds();
    }

    private void FitTo(Rect cells)
    {
        reZoom?.Stop();
        fittedCells = cells;
        Fit = CalculateCamSizeAndPosition(cells.Left, cells.Right, cells.Bottom, cells.Top);
    }

    private void Rest(Camera camera, float size, Vector3 position)
    {
        camera.Size = cameraSize = size;
        camera.Position = cameraPosition = position;
    }

    /// <summary>The range of cell centres that the figures occupy or threaten; null on an empty board.</summary>
    public Rect? OccupiedCells()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var cell in Game.figures.Where(figure => figure.Exists()).SelectMany(figure => figure.Coords))
            (min, max) = (Vector2.Min(min, cell), Vector2.Max(max, cell));
        return min.X <= max.X ? Rect.FromCorners(min, max) : null;
    }
}
