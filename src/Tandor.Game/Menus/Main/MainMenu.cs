/*
 * Leads the main menu through its life. OnCreate tests the connection and hides the button rows;
 * OnStart binds the buttons and starts Open behind a loading popup. Once the gate is passed or the
 * player leaves the wait, SetLoggedMenuStates and then InitScene run, and InitScene starts
 * PlayLogo, which brings the rows back. From then on OnLate keeps the smoke on the logo, and
 * OnDestroy closes the player's first start.
 */
namespace Tandor.Game.Menus;

/// <summary>The hub of the game, and its first screen.</summary>
public sealed partial class MainMenu : BaseScene
{
    public required SceneObject canvas;

    /// <summary>The rows of buttons, which come in with the logo.</summary>
    public required SceneObject[] rows;
    public required Bttn playBttn;
    public required Bttn editorBttn;
    public required Bttn userLevelsBttn;
    public required Bttn settingsBttn;
    public required Bttn langBttn;
    public required Bttn fullScreenBttn;
    public required Bttn newsBttn;
    public required Bttn infoBttn;

    /// <summary>Dresses the menu once the player's data are in place.</summary>
    public new void InitScene()
    {
        // Both callers run SetLoggedMenuStates first, which initialises UserDataManager, and much
        // of what follows reads from it.
        BackgroundManager.instance?.SetBackground(BackgroundScenes.MainMenu, false);
        // Has to come before FollowProfile, which draws the language icon from the choice made
        // here.
        ChooseFirstLanguage();
        langBttn.SetAction(ChangeLanguage);
        langBttn.ImagePadding(10, 10, 10, 10);
        newsBttn.Owner.Add(new NewsBttn { spriteNewNews = Ui.Icon("news-unread") });
        // Bound here and not in BindAdminControls, because its value comes from the player's data,
        // which OnStart does not have yet.
        admin.removeBack.SetWithoutNotice(UserDataManager.RemoveBackground);
        admin.removeBack.Changed += UserDataManager.SetBackgroundAdminSettings;

        SoundManager.PlayMusic("main-menu", smoothChange: false, isLooped: true, dontDestroyPlaylist: false);
        FollowProfile();
        StartRoutine(PlayLogo());
    }

    public void ChangeLanguage()
    {
        // English turns to Russian, and any other value turns to English.
        UserDataManager.SetLanguage((int)(UserDataManager.Language == Language.English ? Language.Russian : Language.English));
        SetLanguageIcon();
    }

    public void SetLanguageIcon() =>
        langBttn.ChangeIcon(Ui.Icon(UserDataManager.Language == Language.Russian ? "language-ru" : "language-en"));

    protected override void OnCreate()
    {
        base.OnCreate();
        // The value is discarded and just the access counts. MeasureFps takes its readings later.
        _ = FPSCounter.FPS;
        // The second test is skipped when the device reports no network. The result holds for the
        // whole visit, so a connection that returns later is not noticed until the menu is opened
        // again.
        isInInternet = Platform.Device.IsNetworkReachable && CheckInternetHelper.IsInternetAvailable();
        Array.ForEach(rows, row => row.SetActive(false));
    }

    protected override void OnStart()
    {
        var loading = LevelsManager.instance.ShowLoadingPopup();
        BindButtons();
        // Declared before the handler so that the handler can capture it; it stays null until
        // StartRoutine returns.
        Routine? opening = null;

        // A player who will not wait opens the menu as if there were no server, and the gate runs again at the next visit.
        loading.Require<LoadPopup>().LeaveWith(() =>
        {
            // Without the stop, Open would go on to make the same two calls, attach the removeBack
            // handler twice and start a second PlayLogo.
            opening?.Stop();
            SetLoggedMenuStates();
            InitScene();
        });
        opening = StartRoutine(Open(loading));
        PlaceSmoke();
    }

    protected override void OnLate() => PlaceSmoke();

    /// <summary>
    /// The first start ends on leaving the menu, so ChooseFirstLanguage still sees it during the
    /// visit, and the lowest frame rate covers the whole stay.
    /// </summary>
    protected override void OnDestroy() => EndFirstStart();

    private static void ChooseFirstLanguage()
    {
        if (UserDataManager.IsFirstStart() && Platform.Device.Language == "ru")
            UserDataManager.SetLanguage((int)Language.Russian);
    }

    /// <summary>Logging in or out brings another profile, with its own language and sound switches.</summary>
    private void FollowProfile()
    {
        SetLanguageIcon();
        SoundManager.SetSoundsMuted(UserDataManager.IsSoundOff);
        SoundManager.SetMusicMuted(UserDataManager.IsMusicOff);
    }

    private void BindButtons()
    {
        playBttn.SetAction(() => MenuActions.GoToPacks(true));
        editorBttn.SetAction(MenuButtons.GoToLevelEditor);
        userLevelsBttn.SetAction(() => MenuActions.GoToUsersPacks(true));
        newsBttn.SetAction(MenuActions.GoToNews);
        infoBttn.SetAction(MenuActions.GoToCredits);
        settingsBttn.SetAction(Settings);
        fullScreenBttn.SetAction(FullScreenClick);
        login.fbLoginBttn.SetAction(OnLoginFbBttnClick);
        login.emailLoginBttn.SetAction(OnLoginEmailBttnClick);
        login.logoutBttn.SetAction(LogOutClick);
        BindAdminControls();
        SetFullScreenIcon();
    }
}
