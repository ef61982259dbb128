namespace Tandor.Game.Net;

// A login is a session in memory until the player enters the account: only then is it stored, and the device reset for it.
// The login goes first, since a reset without it would leave the device's data to an account that the next start does not
// know; a reset that fails then ends the session, and the login with it. The player's file decides: the login is stored as one
// that awaits its entry, and only the reset, which marks the file with the account in the same transaction, enters it. A start
// that finds a login still awaiting an entry that the file never had leaves the player as the file has it.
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
            if (isReset)
                DiskTrouble.MakeGood(db.SetLoginEntered);
            else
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
            LoginModel record => DiskTrouble.Survive(() => db.SaveUserLogin(AwaitingEntry(record))),
            FbTokenAccess social => AppSettings.SetFbAccessToken(social.TokenAccess ?? "", awaitsEntry: true),
            _ => true,
        };

        static LoginModel AwaitingEntry(LoginModel record)
        {
            record.AwaitsEntry = true;
            return record;
        }
    }

    /// <summary>
    /// Whether a restored session may be taken up: a login that awaits its entry is, once the player's file holds its account,
    /// and the mark that it was entered is made good.
    /// </summary>
    private bool WasEntered()
    {
        if (!db.LoginAwaitsEntry)
            return true;
        if (!UserDataManager.HoldsAccount)
            return false;

        DiskTrouble.MakeGood(db.SetLoginEntered);
        return true;
    }
}
