namespace Tandor.Game.Menus;

public sealed partial class MainMenu
{
    private const string FullScreenKey = "fullscreen";

    private static readonly PerRun<bool> IsFullScreenRestored = new();

    public static bool GetFullScreenSettings() => (Platform.StoredSettings.GetInt(FullScreenKey) ?? 1) == 1;

    public static void SetFullScreenSettings(bool isFullScreen) =>
        Platform.StoredSettings.SetInt(FullScreenKey, isFullScreen ? 1 : 0);

    /// <summary>Starts the run as the player last chose. One who has never chosen gets a window.</summary>
    public static void RestoreFullScreen()
    {
        if (!IsFullScreenRestored.Value && Platform.StoredSettings.GetInt(FullScreenKey) != null)
            Screen.IsFullScreen = GetFullScreenSettings();
        IsFullScreenRestored.Value = true;
    }

    /// <summary>The window itself takes the display's size, and returns to the size that it had.</summary>
    public void FullScreenClick()
    {
        Screen.IsFullScreen = !Screen.IsFullScreen;
        SetFullScreenSettings(Screen.IsFullScreen);
        SetFullScreenIcon();
    }

    public void Settings() => SettingsPopupTemplate.Create(canvas).Init(request =>
    {
        if (request == "capture")
            Capture();
    });

    /// <summary>Saves the sky, without the menu and the logo's smoke, to the player's gallery.</summary>
    public void Capture() => After(Wait.EndOfFrame, () => SkyPhoto.Save(SkyPhoto.Take(logoSmoke.Owner)));

    private void SetFullScreenIcon() => fullScreenBttn.ChangeIcon(Ui.Icon(Screen.IsFullScreen ? "windowed" : "fullscreen"));
}
