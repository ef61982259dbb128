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
            if (isOpen)
                UserDataManager.SyncRestoredSession();
            callback(isOpen);
        }
    }

    public void LogOut()
    {
        DiskTrouble.Survive(() =>
        {
            db.ClearUserLogin();
            db.ClearFbTokenAccess();
        });
        Session.UserId = 0;
        Session.IsLoggedIn = false;
        facebook.LogOut();
        Session.Token = "";
        AppSettings.SetAdmin(false);
        UserDataManager.ClearDB(_ => { });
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
