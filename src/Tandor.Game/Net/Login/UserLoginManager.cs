namespace Tandor.Game.Net;

/// <summary>Holds the player's session with the server for the whole run.</summary>
public sealed partial class UserLoginManager : Component
{
    private static readonly PerRun<UserLoginManager?> Current = new();

    private DataService db = null!;

    /// <summary>Made at start-up, or else on first use.</summary>
    public static UserLoginManager instance => Current.Value.OrNull() ?? UserLoginManagerTemplate.Create();

    private FacebookManager facebook => Owner.Require<FacebookManager>();

    /// <summary>
    /// Restores the last session. The quick login is tried only when no login token is stored, and a login that was logged out
    /// here is not tried at all.
    /// </summary>
    public void CheckLogin(Action<bool> callback)
    {
        string storedLogin = db.StoredLogin;
        if (UserDataManager.HasEnded(storedLogin))
        {
            DiskTrouble.MakeGood(() => db.ForgetLogin(storedLogin));
            callback(false);
            return;
        }

        string loginToken = db.GetUserLoginToken();
        string socialToken = db.GetFbTokenAccess();

        if (loginToken != "")
            StartRoutine(GetLoginId(loginToken, isOpen => Restored(SetLoggedIn(isOpen, LoginProvider.Kelvanor))));
        else if (socialToken != "")
            facebook.CheckLogin(socialToken, isKnown => OpenSocialSession(isKnown, Restored));
        else
            callback(false);

        void Restored(bool isOpen)
        {
            if (isOpen && (!WasEntered() || !UserDataManager.SyncRestoredSession()))
            {
                EndStoredSession();
                isOpen = false;
            }

            callback(isOpen);
        }
    }

    /// <summary>
    /// Ends the session once what this device kept for the account is on the disk, and it and everything else unsent has gone
    /// to the account, or failed to. It ends only the session that it was asked for.
    /// </summary>
    /// <param name="ended">Told whether the player is logged out; false leaves the session and the device's data as they were.</param>
    public void LogOut(Action<bool>? ended = null)
    {
        // A kept action belongs to the account's rows, which the logout replaces; while the disk cannot take it, the player stays.
        DiskTrouble.RetryKept(tell: true);
        if (DiskTrouble.KeptCount > 0)
        {
            TellStillLoggedIn("mm_logout_not_saved");
            ended?.Invoke(false);
            return;
        }

        string? account = Account;
        UserDataManager.AfterUploads(() =>
        {
            bool isEnded = account != Account || EndSession();
            if (!isEnded)
                TellStillLoggedIn("mm_logout_failed");
            ended?.Invoke(isEnded);
        });
    }

    /// <summary>The disk's general notice would leave the player to guess whether the logout happened, and why not.</summary>
    private static void TellStillLoggedIn(string reason)
    {
        DiskTrouble.IsUntold = false;
        LevelsManager.instance.ShowMessagePopup(LocalizationManager.GetText(reason));
    }

    protected override void OnCreate()
    {
        if (Current.Value.Exists())
        {
            Owner.Destroy();
            return;
        }

        Current.Value = this;
        Owner.KeepAcrossScenes();
        db = new DataService();
    }

    /// <summary>Ends a session that the player chose not to enter. Nothing of it was stored, and the device's data stay as they are.</summary>
    public void ForgetSession()
    {
        pendingLogin = null;
        EndInMemory();
    }

    /// <summary>
    /// The player's file decides a logout: once it holds a new guest's data and the mark of the login that ended, the player is
    /// out, and the login is forgotten now or as soon as the content database takes a write. A failure leaves everything as it
    /// was.
    /// </summary>
    private bool EndSession()
    {
        string storedLogin = db.StoredLogin;
        if (!UserDataManager.ForgetAccount(storedLogin))
            return false;

        EndInMemory();
        UserDataManager.Init(force: true);
        ForgetLogin(storedLogin);
        return true;
    }

    /// <summary>Ends a session whose login is stored, but whose entry could not be.</summary>
    private void EndStoredSession()
    {
        ForgetLogin(db.StoredLogin);
        EndInMemory();
    }

    /// <summary>Left on the disk, the login would be taken up at the next start; a newer login stays.</summary>
    private void ForgetLogin(string storedLogin)
    {
        if (storedLogin != "")
            DiskTrouble.Keep(() => db.ForgetLogin(storedLogin), tell: false);
    }

    private void EndInMemory()
    {
        Session.UserId = 0;
        Session.IsLoggedIn = false;
        facebook.LogOut();
        Session.Token = "";
        AppSettings.SetAdmin(false);
    }

    private static bool SetLoggedIn(bool isOpen, LoginProvider provider)
    {
        if (isOpen)
            Session.Provider = provider;
        return Session.IsLoggedIn = isOpen;
    }

    /// <summary>Takes over the session that a reply describes; true when it came with a token.</summary>
    private static bool TakeSession(ServerReply reply)
    {
        if (ReplyJson.ToRecord<KelvanorUserInfoViewModel>(reply.Text) is not { } info)
            return false;

        Session.Token = info.Token ?? "";
        Session.UserName = info.NickName;
        Session.UserId = info.PlumoUserId;
        Session.Email = info.Email;
        Session.IsNewUser = info.IsNewUser;
        return Session.Token != "";
    }
}
