namespace Tandor.Game.Menus;

/// <summary>The controller of a screen on a <see cref="MenuFrame"/>: its sky, its entrance and its back keys.</summary>
public abstract class MenuScene : BaseScene
{
    public required MenuFrame Frame { get; init; }

    protected abstract BackgroundScenes Sky { get; }

    /// <summary>Whether the screen enters with "In" rather than "Out".</summary>
    protected virtual bool EntersForwards => true;

    protected virtual (float From, float To, float Seconds) Zoom => (2, 5, 0.35f);

    public void StartAnimation() => Frame.CanvasAnimator.SetTrigger(EntersForwards ? "In" : "Out");

    public IEnumerator<Wait> ZoomCam() => ZoomOnceSkyStands(Frame.CameraZoom, Zoom);

    internal static IEnumerator<Wait> ZoomOnceSkyStands(CameraZoom camera, (float From, float To, float Seconds) zoom)
    {
        while (BackgroundManager.instance is { IsInCreating: true })
            yield return Wait.Frame;
        camera.Zoom(zoom.From, zoom.To, zoom.Seconds, CurveType.EasyInOut);
    }

    /// <summary>Plays the enter animation and the zoom. The screen's body is not seen before.</summary>
    protected void Enter()
    {
        StartAnimation();
        StartRoutine(ZoomCam());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BackgroundManager.instance?.SetBackground(Sky, false);
    }
}
