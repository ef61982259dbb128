namespace Tandor.Game.Menus;

public sealed partial class MainMenu
{
    public required LoginPanels login;

    /// <summary>The revision of the player's file whose stars the menu shows.</summary>
    private int? starsRead;

    /// <summary>Calls back true only for the exact reply "true".</summary>
    public static IEnumerator<Wait> CheckIfAdmin(string token, Action<bool> callback) => ServerRequest.Ask(
        () => ServerRequest.Get(Api.Levels + "IsAdmin", StandardHeaders.None).Header("Kelvanor-X", token),
        reply => reply is { IsFailure: false, Text: "true" },
        callback);

    /// <summary>Shows that there is no connection, who is logged in, or the ways to log in.</summary>
    public void SetLoggedMenuStates()
    {
        UserDataManager.Init(false);
        if (!isInInternet || !isServerAvailable)
        {
            login.Show(login.NoServerConnectionPanel);
        }
        else if (UserLoginManager.isLoggedIn)
        {
            ShowLoggedIn();
        }
        else
        {
            login.Show(login.DialogLoggedOut);
            CheckIfNeedUpdateVersionLocal();
        }
    }

    public void OnLoginFbBttnClick()
    {
        if (!isInInternet)
            return;

        // A player who will not wait has the menu back at once; the login still ends, and the menu then shows it.
        var loading = LevelsManager.instance.ShowLoadingPopup();
        loading.Require<LoadPopup>().LeaveWith(() => { });
        UserLoginManager.instance.LoginFb(isLoggedIn =>
        {
            if (!isLoggedIn)
            {
                loading.Destroy();

                // A login that could not be stored is explained by the notice of the disk.
                if (!DiskTrouble.IsUntold)
                    ShowMessage("mm_loginError");
                return;
            }

            if (!UserDataManager.WouldReplaceProgress)
            {
                EnterAccount(loading);
                return;
            }

            loading.Destroy();
            LevelsManager.instance.ShowDialoguePopup(LocalizationManager.GetLocalizedValue("pu_login_replace"), isSure =>
            {
                if (isSure)
                {
                    var waiting = LevelsManager.instance.ShowLoadingPopup();
                    waiting.Require<LoadPopup>().LeaveWith(() => { });
                    EnterAccount(waiting);
                    return;
                }

                UserLoginManager.instance.ForgetSession();
                if (this.Exists())
                    SetLoggedMenuStates();
            });
        });
    }

    /// <summary>A login that could not be stored with the reset of the device did not happen, and the disk's notice says so.</summary>
    private void EnterAccount(SceneObject loading) => UserLoginManager.instance.EnterAccount(_ =>
    {
        if (this.Exists())
            SetLoggedMenuStates();
        loading.Destroy();
    });

    public void OnLoginEmailBttnClick() => UserLoginPopupTemplate.Create(canvas).Init(_ => SetLoggedMenuStates());

    public void LogOutClick() =>
        LevelsManager.instance.ShowDialoguePopup(LocalizationManager.GetLocalizedValue("mm_logout"), isSure =>
        {
            if (isSure)
                LogOut();
        });

    /// <summary>
    /// The account stays on the menu until what it still had to send has been answered, so that no other login begins
    /// meanwhile. A player who will not wait has the menu back, and it shows the logout once it has happened.
    /// </summary>
    private void LogOut()
    {
        var loading = LevelsManager.instance.ShowLoadingPopup();
        loading.Require<LoadPopup>().LeaveWith(() => { });
        UserLoginManager.instance.LogOut(isEnded =>
        {
            loading.Destroy();
            if (isEnded && this.Exists())
                ShowLoggedOut();
        });
    }

    private void ShowLoggedOut()
    {
        login.Show(login.DialogLoggedOut);
        admin.Root.SetActive(false);
        UserDataManager.Init(false);
        ChooseFirstLanguage();
        FollowProfile();
    }

    private void ShowLoggedIn()
    {
        var loading = LevelsManager.instance.ShowLoadingPopup();
        login.Show(login.DialogLoggedIn);
        login.DialogUsername.Text = UserLoginManager.userName ?? "";
        if (UserLoginManager.loginProvider != LoginProvider.Facebook)
        {
            FinishLogin(loading);
            return;
        }

        UserLoginManager.instance.GetFbUser(user =>
        {
            // Without the profile, the name that the server knows stays.
            if (user != null)
            {
                login.DialogUsername.Text = $"{user.FirstName} {user.LastName}".Trim();
                UserLoginManager.instance.GetFbAvatar(user.Id, login.ShowAvatar);
            }

            FinishLogin(loading);
        });
    }

    /// <summary>The stars may change once what another device played has arrived.</summary>
    private void ShowStars()
    {
        if (!this.Exists())
            return;

        starsRead = UserDataManager.Revision;
        login.StarsText.Text = NumberText.Write(UserDataManager.MyStars);
    }

    /// <summary>
    /// A copy of the account, a sync or a login finished at the start may bring stars after the menu has shown them, and the
    /// menu shows what the player's file holds.
    /// </summary>
    protected override void OnFrame()
    {
        if (login.DialogLoggedIn.IsShown && starsRead != UserDataManager.Revision)
            ShowStars();
    }

    private void FinishLogin(SceneObject loading)
    {
        ShowStars();

        // The check runs on the popup, and a player who leaves the wait goes on without the administrator's tools.
        var popup = loading.Require<LoadPopup>();
        popup.LeaveWith(() => Finish(false));
        popup.StartRoutine(CheckIfAdmin(UserLoginManager.kelvanorToken, isAdmin =>
        {
            Finish(isAdmin);
            loading.Destroy();
        }));

        void Finish(bool isAdmin)
        {
            AppSettings.SetAdmin(isAdmin);
            admin.Root.SetActive(isAdmin);
            CheckIfNeedUpdateVersionLocal();
            FollowProfile();
        }
    }
}
