namespace Tandor.Game.Net;

// A login is a session in memory until the player enters the account: only then is it stored, and the device reset for it.
// The login goes first, since a reset without it would leave the device's data to an account that the next start does not
// know; a reset that fails then ends the session, and the login with it.
public sealed partial class UserLoginManager
{
    /// <summary>What the last login would store: its login record, or the quick login's mark.</summary>
    private object? pendingLogin;

    /// <summary>
    /// Stores the login that is open and resets the device's data for its account. A player who is asked first enters only on
    /// saying yes.
    /// </summary>
    /// <param name="entered">Told whether the player is in the account; false leaves the player out and the device's data as they were.</param>
    public void EnterAccount(Action<bool> entered)
    {
        if (!StoreLogin())
        {
            EndInMemory();
            entered(false);
            return;
        }

        UserDataManager.ClearDB(isReset =>
        {
            if (!isReset)
                EndStoredSession();
            entered(isReset);
        });
    }

    private bool StoreLogin()
    {
        var login = pendingLogin;
        pendingLogin = null;
        return login switch
        {
            LoginModel record => DiskTrouble.Survive(() => db.SaveUserLogin(record)),
            FbTokenAccess social => AppSettings.SetFbAccessToken(social.TokenAccess ?? ""),
            _ => true,
        };
    }
}
