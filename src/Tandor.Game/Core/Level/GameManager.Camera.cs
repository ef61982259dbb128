namespace Tandor.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The playfield in world units. A hero who leaves it dies, and swipes count only inside it.</summary>
    public Rect cameraBounds { get; private set; }

    public void SetOrthographicBounds()
    {
        if (Camera.MainOrNull is not { } camera)
            return;

        // A zoom may be showing only a part of the board just now, so the fitted view always counts as on screen.
        var shown = Playfield(camera.Size, camera.Position.XY);
        var fitted = Playfield(boardScript.Fit.Size, boardScript.Fit.Position);
        cameraBounds = Rect.FromCorners(Vector2.Min(shown.Min, fitted.Min), Vector2.Max(shown.Max, fitted.Max));
        IsLevelInited = true;
    }

    /// <summary>Fits the camera again after figures have moved.</summary>
    public void ReScaleCameraZoom() => boardScript.ReScaleCameraZoom(_ => SetOrthographicBounds());

    public void WinZoomIn() => cameraZoom.ZoomIn(CurveType.EasyInOut);

    public void ClearCameraZoom() => cameraZoom.Clear();

    /// <summary>What a camera of that size and position shows to the left of the menu panel.</summary>
    private Rect Playfield(float size, Vector2 position)
    {
        var view = Rect.FromCenter(position, new Vector2(Screen.Aspect, 1) * 2 * size);
        return view with { Width = view.Width * (1 - (gameScene?.MenuPanelWidth ?? 0) / Screen.Width) };
    }
}
