namespace Tandor.Game.Core;

/// <summary>The screen around the board. It sits on the main camera, where the level controller and the popups find it.</summary>
public sealed partial class GameScene : BaseScene
{
    private Bttn? backBtn;
    private Bttn? tipsBtn;

    public required SceneObject Canvas { get; init; }

    /// <summary>The panel at the right edge; the board is fitted into what it leaves.</summary>
    public required SceneObject MenuPanel { get; init; }

    public required SceneObject blockMenuImg { get; init; }

    public required SceneObject tipsBttnRT { get; init; }

    public required SceneObject backBttnRT { get; init; }

    public required SceneObject replayBttnRT { get; init; }

    public required SceneObject settingsBttnRT { get; init; }

    public required SceneObject adminInfoBttn { get; init; }

    public required SceneObject adminPnlLvlBttns { get; init; }

    /// <summary>In screen pixels.</summary>
    public float MenuPanelWidth => MenuPanel.Rect.Width * Engine.Canvas.PixelsPerUnit;

    public bool menuIsBlocked { get; private set; }

    public bool backBttnIsBlocked { get; private set; }

    private static LevelsManager Levels => LevelsManager.instance;

    public void BlockMenu() => blockMenuImg.SetActive(menuIsBlocked = true);

    public void UnBlockMenu() => blockMenuImg.SetActive(menuIsBlocked = false);

    public void BlockBackBttn()
    {
        backBttnIsBlocked = true;
        backBtn?.Block();
    }

    public void UnBlockBackBttn()
    {
        backBttnIsBlocked = false;
        backBtn?.UnBlock();
    }

    public void ReloadLevel()
    {
        GameManager.instance?.GameOver(needWait: false);
        ShowAdIfDue();
    }

    // The base step is left out, so that "back" from a level leads to the menu that opened it.
    protected override void OnCreate() => BackgroundManager.instance?.ClearMenuBacks();

    protected override void OnStart()
    {
        tipsBtn = tipsBttnRT.AddBttn(TipsIcon, null, ShowTipsPopup);
        backBtn = backBttnRT.AddBttn("back", null, GoBack);
        replayBttnRT.AddBttn("restart", null, ReloadLevel);
        settingsBttnRT.AddBttn("settings", null, ShowSettings);
        shareCodeBttn.Clicked += ShareCodeShow;

        adminInfoBttn.SetActive(AppSettings.IsAdmin);
        adminPnlLvlBttns.SetActive(GameManager.instance != null && TestingLevelManager.instance is { isAdmin: true });
        TestingLevelManager.instance?.TakeScreenshot();
    }

    protected override void OnFrame()
    {
        CountPlayedTime();
        if (GameManager.instance is not { } game)
            return;

        if (game.PopUpStackCount == 0 && !menuIsBlocked)
            ReadShortcuts();
        ShowTipsIcon(game.isTipsShowed);
    }

    private static void GoBack() => MenuActions.GoBack(true);

    private void ReadShortcuts()
    {
        bool restarts = Input.WentDown(Key.R);
        bool leaves = (Input.WentDown(Key.Escape) || Input.WentDown(Key.Backspace)) && !backBttnIsBlocked;

        // Not every popup joins the stack, and keys meant for one must not leave or restart the level behind it.
        // The search goes over the whole scene, so it waits for a key.
        if (!(restarts || leaves) || Scenes.Find<PopupFrame>() != null)
            return;

        if (restarts)
            ReloadLevel();
        if (leaves)
            GoBack();
    }
}
