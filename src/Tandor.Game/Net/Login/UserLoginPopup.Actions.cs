namespace Tandor.Game.Net;

public sealed partial class UserLoginPopup
{
    private const int ShortestPassword = 6;

    /// <summary>A loading or message popup lies on top. It keeps the pointer away, but not the keys.</summary>
    private bool isBusy;

    public void Login(Action<bool> callback)
    {
        if (!TryBegin())
            return;

        UserLoginManager.instance.LoginUser(lEmailField.Text, lPasswordField.Text, outcome =>
        {
            if (outcome == UserLoginManager.Ok)
            {
                EnterAccount(callback);
                return;
            }

            if (outcome != UserLoginManager.Left && !DiskTrouble.IsUntold)
                ShowError(lErrorText, "pu_login_incorrect");
            Resume(lPasswordField);
        });
    }

    public void Register(Action<bool> callback)
    {
        if (FindRegistrationFault() is { } key)
        {
            ShowError(rErrorText, key);
            return;
        }

        if (!TryBegin())
            return;

        rErrorText.Text = "";
        UserLoginManager.instance.RegisterUser(
            rEmailField.Text, rPasswordField.Text, rConfirmPasswordField.Text, rNickNameField.Text, outcome =>
            {
                if (outcome == UserLoginManager.Ok)
                    EnterAccount(callback);
                else if (outcome == UserLoginManager.Left)
                    Resume(rEmailField);
                else
                    ShowRefusal(outcome);
            });
    }

    private static void ShowError(Label line, string key)
    {
        var (text, font) = LocalizationManager.GetLocalizedValue(key);
        (line.Text, line.Font) = (text, font ?? line.Font);
    }

    private string? FindRegistrationFault() =>
        rPasswordField.Text != rConfirmPasswordField.Text ? "pu_login_passnotmatch"
        : rPasswordField.Text.Length < ShortestPassword ? "pu_login_passlength"
        : !rEmailField.Text.Contains('@') ? "pu_login_emailincorrect"
        : rNickNameField.Text == "" ? "pu_login_nicknameempty"
        : null;

    private bool TryBegin()
    {
        if (isBusy)
            return false;

        Pointer.Selected = null;
        return isBusy = true;
    }

    private void Resume(InputField field)
    {
        isBusy = false;
        field.Focus();
    }

    // Routines run after the frame steps, so the key that closes the message does not act here too.
    private void ShowRefusal(string text)
    {
        var message = LevelsManager.instance.ShowMessagePopup(text, _ => { });
        After(Wait.Until(() => message.IsDestroyed), () => Resume(rEmailField));
    }

    /// <summary>Saying no keeps everything on this device, and nothing of the login.</summary>
    private void EnterAccount(Action<bool> callback)
    {
        if (!UserDataManager.WouldReplaceProgress)
        {
            TakeOverDevice(callback);
            return;
        }

        var question = LevelsManager.instance.ShowDialoguePopup(
            LocalizationManager.GetLocalizedValue("pu_login_replace"), isSure =>
            {
                if (isSure)
                {
                    TakeOverDevice(callback);
                    return;
                }

                UserLoginManager.instance.ForgetSession();
            });
        After(Wait.Until(() => question.IsDestroyed), () =>
        {
            if (!UserLoginManager.isLoggedIn)
                Resume(lPasswordField);
        });
    }

    /// <summary>A player who will not wait for the account's copy is in already, and the copy comes down behind the menu.</summary>
    private void TakeOverDevice(Action<bool> callback)
    {
        var loading = LevelsManager.instance.ShowLoadingPopup();
        bool isEntered = false;
        loading.Require<LoadPopup>().LeaveWith(Enter);
        UserLoginManager.instance.EnterAccount(isIn =>
        {
            loading.Destroy();
            if (isIn)
            {
                Enter();
                return;
            }

            // The login or the reset could not be stored, so the login did not happen; the disk's notice says why.
            Resume(lPasswordField);
        });

        void Enter()
        {
            if (isEntered)
                return;

            isEntered = true;
            callback(true);
            ClosePopup();
        }
    }
}
