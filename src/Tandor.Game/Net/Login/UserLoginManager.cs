namespace Tandor.Game.Net;

/// <summary>Holds the player's session with the server for the whole run.</summary>
public sealed partial class UserLoginManager : Component
{
    private static readonly PerRun<UserLoginManager?> Current = new();

    private DataService db = null!;

    /// <summary>Made at start-up, or else on first use.</summary>
    public static UserLoginManager instance => Current.Value.OrNull() ?? UserLoginManagerTemplate.Create();

    private FacebookManager facebook => Owner.Require<FacebookManager>();

    /// <summary>Restores the last session. The quick login is tried only when no login token is stored.</summary>
    public void CheckLogin(Action<bool> callback)
    {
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
            if (isOpen && !UserDataManager.SyncRestoredSession())
            {
                ForgetSession();
                isOpen = false;
            }

            callback(isOpen);
        }
    }

    /// <summary>
    /// Ends the session once what this device still had to send has gone to the account that it belongs to, or failed to. It
    /// ends only the session that it was asked for, and only once the device's reset is on the disk.
    /// </summary>
    /// <param name="ended">Told whether the player is logged out; false leaves the session and the device's data as they were.</param>
    public void LogOut(Action<bool>? ended = null)
    {
        string? account = Account;
        UserDataManager.AfterUploads(() =>
        {
            bool isEnded = account != Account || EndSession();
            ended?.Invoke(isEnded);
        });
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

    /// <summary>
    /// Ends a session that the player chose not to enter, or whose entry could not be stored. The device's data stay as they
    /// are.
    /// </summary>
    public void ForgetSession()
    {
        // Left on the disk, the login would be taken up at the next start. It goes as soon as the disk takes a write again,
        // unless another login has been stored by then.
        if (!DiskTrouble.Survive(ForgetLogin))
        {
            int stored = DataService.LoginsStored;
            DiskTrouble.Keep(() =>
            {
                if (DataService.LoginsStored == stored)
                    ForgetLogin();
            });
        }

        EndInMemory();
    }

    /// <summary>The login and the device's data go in one write, so a full disk leaves the player logged in with both.</summary>
    private bool EndSession()
    {
        if (!DiskTrouble.Survive(() =>
            {
                ForgetLogin();
                UserDataManager.ForgetAccount();
            }))
        {
            return false;
        }

        EndInMemory();
        UserDataManager.Init(force: true);
        return true;
    }

    private void ForgetLogin()
    {
        db.ClearUserLogin();
        db.ClearFbTokenAccess();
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
