namespace Tandor.Game.Core;

public sealed partial class GameScene
{
    private SceneObject? virtualJoyStick;

    public required WinLevelPopup winPopupGO { get; init; }

    public bool IsWinPopupShown { get; private set; }

    public void ShowWinPopup()
    {
        IsWinPopupShown = true;
        winPopupGO.Enable();
        if (Levels.IsUserLevel)
            ShowCommunityButtons(true);
    }

    public void HideWinPopup()
    {
        IsWinPopupShown = false;
        winPopupGO.Disable();
        ShowCommunityButtons(false);

        // A restart plays no start animation, so the curtains that closed behind the popup have to open here.
        curtainsA.SetTrigger("Reopen");
    }

    public void ShowSettings()
    {
        var popup = SettingsPopupTemplate.Create(Canvas);
        popup.Init(result =>
        {
            if (result == "capture")
                Capture();
        });

        if (!Levels.IsUserLevel)
            return;

        popup.ShowShareCode(isWanted =>
        {
            if (isWanted)
                ShareCodeShow();
        });
    }

    /// <summary>Shows the on-screen pad on the left half of the screen, or takes it away.</summary>
    public void ShowJoystick()
    {
        if (virtualJoyStick.Exists())
        {
            virtualJoyStick.Destroy();
            return;
        }

        virtualJoyStick = VirtualJoystickTemplate.Create(Canvas).Owner;
        virtualJoyStick.Rect.AnchorMax = virtualJoyStick.Rect.AnchorMax with { X = 0.5f };
        virtualJoyStick.SiblingIndex = MenuPanel.SiblingIndex;
    }

    /// <summary>Says why the level cannot be played, and leaves once the player has read it.</summary>
    public static void ShowRefusal(LevelRefusedException refusal) =>
        Levels.ShowMessagePopup(LocalizationManager.GetLocalizedValue(refusal.TextKey), _ => LeaveRefusedLevel());

    private static void LeaveRefusedLevel()
    {
        if (Levels.level != null)
        {
            GoBack();
            return;
        }

        GameManager.instance?.Unload();
        MenuActions.GoToMainMenu();
    }
}
