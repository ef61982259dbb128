namespace Tandor.Game.Menus;

public sealed partial class MainMenu
{
    private const float SmoothFps = 55;
    private const float SecondsBeforeMeasuring = 2;

    private static readonly (float From, float To, float Seconds) FirstZoom = (2, 5, 5);
    private static readonly (float From, float To, float Seconds) LaterZoom = (0.5f, 5, 2);
    private static readonly PerRun<bool> IsAnimationFirstTimePlayed = new();

    public required Animator LogoAnimator;
    public required Image logo;
    public required Animator logoSmoke;

    private float fpsMinimal = 60;

    /// <summary>The first visit of a run gets the long entrance, later ones the short.</summary>
    private IEnumerator<Wait> PlayLogo()
    {
        yield return Wait.EndOfFrame;
        bool isFirst = !IsAnimationFirstTimePlayed.Value;
        IsAnimationFirstTimePlayed.Value = true;
        LogoAnimator.SetTrigger(isFirst ? "Play" : "Out");
        Array.ForEach(rows, row => row.SetActive(true));
        StartRoutine(MeasureFps());

        yield return Wait.EndOfFrame;
        logoSmoke.Owner.SetActive(true);
        logoSmoke.SetTrigger(isFirst ? "Go" : "Out");
        yield return Wait.For(MenuScene.ZoomOnceSkyStands(Owner.Require<CameraZoom>(), isFirst ? FirstZoom : LaterZoom));
    }

    /// <summary>The smoke lies in the world and the logo on the canvas, so the smoke has to follow it through the zoom.</summary>
    private void PlaceSmoke()
    {
        var area = ObjectSizeHelpers.GetUIWorldCorners(logo.Owner);
        var shape = logo.Sprite!.Size;
        float height = Math.Min(area.Height, shape.Y / shape.X * area.Width);
        var middle = Camera.Main.ScreenToWorld(area.Center);
        var foot = Camera.Main.ScreenToWorld(area.Center - new Vector2(0, height / 2));
        logoSmoke.Owner.At(foot.X, foot.Y, logoSmoke.Owner.LocalPosition.Z).Scaled(middle.Y - foot.Y);
    }

    private IEnumerator<Wait> MeasureFps()
    {
        yield return Wait.Seconds(SecondsBeforeMeasuring);
        while (true)
        {
            if (FPSCounter.FPS is > 0 and var fps)
                fpsMinimal = Math.Min(fpsMinimal, fps);
            yield return Wait.Frame;
        }
    }

    /// <summary>A new player whose device could not keep up with the menu gets the plain sky.</summary>
    private void EndFirstStart()
    {
        if (fpsMinimal < SmoothFps)
            UserDataManager.SetLowBackgroundSettingsForNewUser(true);
        UserDataManager.SetFirstAppStart();
    }
}
