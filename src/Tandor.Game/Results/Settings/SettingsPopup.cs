/*
 * Lets the player switch sound, music and background, and passes requests for a picture or a share
 * code to the opener through callbacks. Init has to run first, as it wires the buttons and draws
 * the switches; ShowShareCode is an optional extra. The buttons keep no state: a toggle stores the
 * flag in UserDataManager, and the icons are then redrawn from what is stored there.
 */
namespace Tandor.Game.Results;

/// <summary>Every switch takes effect and is stored at once.</summary>
public sealed class SettingsPopup : ModalPopup
{
    private const float HeightWithShareBttn = 245;

    public required SceneObject popupPanel { get; init; }

    public required SceneObject closeBttnRT { get; init; }

    public required Bttn controlsBttn { get; init; }

    public required Bttn soundBttn { get; init; }

    public required Bttn musicBttn { get; init; }

    public required Bttn backgroundBttn { get; init; }

    public required Bttn captureBttn { get; init; }

    public required Bttn shareBttn { get; init; }

    /// <param name="callback">Told "capture" when the player asks for a picture of the sky.</param>
    public void Init(Action<string> callback)
    {
        JoinPopUpStack();
        closeBttnRT.AddCloseBttn(Close);
        controlsBttn.SetAction(ControlsOnOff);
        soundBttn.SetAction(SoundOnOff);
        musicBttn.SetAction(MusicOnOff);
        backgroundBttn.SetAction(BackgroundOnOff);
        captureBttn.SetAction(() => callback("capture"));
        ShowSwitches();
    }

    public void ShowShareCode(Action<bool> callback)
    {
        shareBttn.Owner.SetActive(true);
        shareBttn.SetAction(() => callback(true));
        // The template makes the panel 185 high, so this adds 60 at the foot for the share button,
        // which is 36 high and stands 20 above the bottom edge.
        popupPanel.Rect.Height = HeightWithShareBttn;
    }

    /// <summary>
    /// Outside a game scene the null checks make this do nothing for an admin; other players are
    /// told that the feature is in progress.
    /// </summary>
    private static void ControlsOnOff()
    {
        if (AppSettings.IsAdmin)
            GameManager.instance?.gameScene?.ShowJoystick();
        else
            LevelsManager.instance.ShowInProgressPopup();
    }

    /// <summary>
    /// The icon and style show the present state, not what a press would do: a lit Primary button
    /// means on.
    /// </summary>
    private static void ShowSwitch(Bttn bttn, bool isOff, string onIcon, string offIcon)
    {
        bttn.ChangeIcon(Ui.Icon(isOff ? offIcon : onIcon));
        bttn.Style = isOff ? BttnStyle.Normal : BttnStyle.Primary;
    }

    private void SoundOnOff()
    {
        UserDataManager.SetSound(!UserDataManager.IsSoundOff);
        // Reads the flag again after storing it, so that the muting follows the stored setting.
        SoundManager.SetSoundsMuted(UserDataManager.IsSoundOff);
        ShowSwitches();
    }

    private void MusicOnOff()
    {
        UserDataManager.SetMusic(!UserDataManager.IsMusicOff);
        SoundManager.SetMusicMuted(UserDataManager.IsMusicOff);
        ShowSwitches();
    }

    private void BackgroundOnOff()
    {
        UserDataManager.SetBackgroundSettings(!UserDataManager.IsLowBackground);
        ShowSwitches();
        // By now the choice is stored and its switch redrawn, so without a background manager only
        // the live change is left out.
        if (BackgroundManager.instance is not { } sky)
            return;

        // The old background is cleared and destroyed before its replacement is set; the main menu
        // has its own scene, and anywhere else gets the game background.
        sky.ClearData();
        sky.DestroyBackground();
        if (Scenes.Active.Name == "MainMenu")
            sky.SetBackground(BackgroundScenes.MainMenu, false);
        else
            sky.SetGameBackground(true, _ => { });
    }

    private void ShowSwitches()
    {
        ShowSwitch(soundBttn, UserDataManager.IsSoundOff, "sound-on", "sound-off");
        ShowSwitch(musicBttn, UserDataManager.IsMusicOff, "music-on", "music-off");
        ShowSwitch(backgroundBttn, UserDataManager.IsLowBackground, "sparkle", "sparkle-off");
    }
}
