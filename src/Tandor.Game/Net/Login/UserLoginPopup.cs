/*
 * Shows a login page and a registration page in one popup and lets one attempt run at a time. Init
 * has to follow creation, once: it makes the buttons, ties them to Login and Register and opens
 * the login page. The active panel alone tells which page is open, and the focus and the Enter key
 * follow it. An attempt sets isBusy, which silences the keys here until Resume clears it; entering
 * the account closes the popup instead.
 */
namespace Tandor.Game.Net;

/// <summary>Logs in with an e-mail address and a password, or registers a new account.</summary>
public sealed partial class UserLoginPopup : Component
{
    public required SceneObject closeBttnRT;
    public required SceneObject loginOkBttnRT;
    public required SceneObject registerOkBttnRT;
    public required SceneObject loginPnl;
    public required SceneObject registerPnl;
    public required InputField lEmailField;
    public required InputField lPasswordField;
    public required InputField rEmailField;
    public required InputField rPasswordField;
    public required InputField rConfirmPasswordField;
    public required InputField rNickNameField;
    public required Button LoginTab;
    public required Button RegisterTab;
    public required Label lErrorText;
    public required Label rErrorText;

    /// <summary>
    /// Both are null until Init has run; the Enter key does nothing before that.
    /// </summary>
    private Bttn? loginBttn;
    private Bttn? registerBttn;

    private InputField OpenEmailField => loginPnl.IsActive ? lEmailField : rEmailField;

    /// <param name="callback">Called once, with true, after a login or a registration; closing the popup calls nothing.</param>
    public void Init(Action<bool> callback)
    {
        BttnTemplate.Create(closeBttnRT, "CloseBttn", BttnStyle.Quiet)
            .InitBttn(BttnType.bttn128, Ui.Icon("close"), null, ClosePopup);
        loginBttn = CreateOkBttn(loginOkBttnRT, "LoginOkBttn", () => Login(callback));
        registerBttn = CreateOkBttn(registerOkBttnRT, "RegisterOkBttn", () => Register(callback));

        // Typing clears the error of the last login. The registration page keeps its error until
        // the next attempt that passes the checks, where Register clears it.
        lEmailField.Changed += _ => lErrorText.Text = "";
        lPasswordField.Changed += _ => lErrorText.Text = "";

        // The first opening is not a click, so it makes no sound.
        ToLogin(noSound: true);
        LoginTab.Clicked += () => ToLogin(noSound: false);
        RegisterTab.Clicked += ToRegister;
    }

    public void ToLogin(bool noSound)
    {
        if (!noSound)
            PlayClick();
        OpenTab(LoginTab, loginPnl, RegisterTab, registerPnl);
    }

    public void ToRegister()
    {
        PlayClick();
        OpenTab(RegisterTab, registerPnl, LoginTab, loginPnl);
    }

    public void SetButtonSetted(SceneObject tab) => tab.SetTabOpen(isOpen: true);

    public void SetButtonUnSetted(SceneObject tab) => tab.SetTabOpen(isOpen: false);

    public void ClosePopup() => Owner.Destroy();

    protected override void OnFrame()
    {
        // The popup on top does not keep the keys away, so without this Escape could close the
        // form, and end its routines, in the middle of an attempt.
        if (isBusy)
            return;

        // A field that has the keyboard moves on to the next by itself, and keeps the key.
        if (Input.WentDown(Key.Tab))
            OpenEmailField.Focus();
        if (Input.WentDown(Key.Enter))
            (loginPnl.IsActive ? loginBttn : registerBttn)?.button.Submit();
        if (Input.WentDown(Key.Escape))
            ClosePopup();
    }

    private static void PlayClick() => SoundManager.PlaySound("UIButton-click", SoundChannel.First);

    private static Bttn CreateOkBttn(SceneObject place, string name, Action action)
    {
        var bttn = BttnTemplate.Create(place, name, BttnStyle.Primary);
        bttn.InitBttn(BttnType.bttn512, Ui.Icon("check"), null, action);
        bttn.SetIconToCenter();
        return bttn;
    }

    private void OpenTab(Button tab, SceneObject panel, Button otherTab, SceneObject otherPanel)
    {
        // The panels switch before the focus moves, because OpenEmailField reads which one is
        // active: with loginPnl off it gives rEmailField. In the other order the focus would land
        // on the page being hidden.
        otherPanel.SetActive(false);
        panel.SetActive(true);
        SetButtonSetted(tab.Owner);
        SetButtonUnSetted(otherTab.Owner);
        OpenEmailField.Focus();
    }
}
