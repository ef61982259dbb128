namespace Tandor.Game.Storage;

// Brings the local data and the server's copy together: first whatever waits here goes up, then the copy comes down if it has
// changed. What failed stays unsynced until the next change, the next answer of the server or the next visit to the main menu.
public sealed partial class UserDataManager
{
    /// <summary>Counts the local changes of what is synced, so that a copy made before one is not taken over it.</summary>
    private int localChanges;

    private bool IsAnythingUnsent =>
        userDb.GetUnSyncedPurseData()
        || userDb.GetUnSyncedUserLevelData().Count > 0
        || userDb.GetUnSyncedUserTips().Count > 0
        || userDb.GetUnSyncedPackData().Count > 0;

    /// <summary>
    /// A login stored its token, or the quick login its mark, and was cut off before it could replace another account's data.
    /// </summary>
    private bool IsLoginUnfinished => userDb.GetAccount() is { } account && account != UserLoginManager.Account;

    /// <summary>
    /// Resets the local data after a login, a registration or a log-out. A new account takes over what was played so far,
    /// and a player whose login had only lapsed keeps it; any other change of player starts from an empty database.
    /// </summary>
    public static void ClearDB(Action<bool> callback)
    {
        var manager = Loaded;
        if (UserLoginManager.isLoggedIn && UserLoginManager.isNewUser)
        {
            manager.LoadDataToServer(callback);
        }
        else if (UserLoginManager.isLoggedIn && manager.userDb.GetAccount() == UserLoginManager.Account)
        {
            manager.ReadPlayerData();
            manager.StartSync(() => callback(true));
        }
        else
        {
            manager.StartAfresh(callback);
        }
    }

    public static void SetTimeSpanLastSync(string? timeSpanLastSync) =>
        Loaded.TryChange(db => db.SetTimeSpanLastSync(timeSpanLastSync));

    /// <summary>
    /// Whether entering the account that is logged in would replace what was played, earned or built on this device: the player
    /// is asked first.
    /// </summary>
    public static bool WouldReplaceProgress =>
        UserLoginManager.isLoggedIn && !UserLoginManager.isNewUser
        && Loaded.userDb.GetAccount() != UserLoginManager.Account && Loaded.userDb.HoldsProgress();

    /// <summary>The player's file was reset for the account that is logged in, or has been its since.</summary>
    public static bool HoldsAccount => UserLoginManager.isLoggedIn && Loaded.userDb.GetAccount() == UserLoginManager.Account;

    /// <summary>
    /// At start-up the player's data are read before the session is back, so that reading starts no sync. False for a session
    /// that would replace another account's progress here: its login ended before the player was asked, and it is not taken
    /// up. A login that an earlier build stored left no account in the file, and the data there are that account's own.
    /// </summary>
    public static bool SyncRestoredSession()
    {
        if (!UserLoginManager.isNewUser && Loaded.IsLoginUnfinished && Loaded.userDb.HoldsProgress())
            return false;

        // A reset that could not be stored fails at once; the session is then not taken up.
        if (UserLoginManager.isNewUser || Loaded.IsLoginUnfinished)
        {
            bool isReset = true;
            ClearDB(done => isReset &= done);
            return isReset;
        }

        if (!Loaded.TryChange(db => db.SetAccount(UserLoginManager.Account)))
            return false;

        Init(force: true);
        return true;
    }

    /// <summary>
    /// Sends what is unsent and then fetches the server's copy if another device has changed it. The main menu asks for this
    /// at every visit, so that a player who comes back to it sees what was played elsewhere.
    /// </summary>
    public static void SyncAccount(Action done)
    {
        if (UserLoginManager.isLoggedIn)
            Loaded.StartSync(done);
        else
            done();
    }

    /// <summary>The server has answered a request that is not an upload. If the last uploads failed, their rows go now.</summary>
    public static void ServerAnswered()
    {
        if (Registered.Value is { isInited: true } manager && UserLoginManager.isLoggedIn && manager.IsAnythingUnsent)
            manager.Flush();
    }

    private void StartSync(Action done) => Flush(_ => SyncAccountInternal(done));

    private void StartAfresh(Action<bool> callback)
    {
        string notArrived = LocalizationManager.GetText("sync_copy_not_arrived");

        bool isCleared = TryChange(db => Empty(db, UserLoginManager.Account));
        if (!isCleared)
        {
            callback(false);
            return;
        }

        ReadPlayerData();

        LoadDataFromServer(() =>
        {
            callback(true);
            if (UserLoginManager.isLoggedIn && !userDb.IsDownloadedPurseData())
                LevelsManager.instance.ShowMessagePopup(notArrived, _ => { });
        });
    }

    /// <summary>
    /// The step of a logout that decides it: the device is left as a new guest's, with the mark of the login that ended, which
    /// no start takes up again (<see cref="HasEnded"/>).
    /// </summary>
    public static bool ForgetAccount(string storedLogin) => Loaded.TryChange(db =>
    {
        Empty(db, account: null);
        db.SetEndedLogin(storedLogin);
    });

    /// <summary>The stored login belongs to an account that was logged out here.</summary>
    public static bool HasEnded(string storedLogin) => storedLogin != "" && Loaded.userDb.GetEndedLogin() == storedLogin;

    /// <remarks>
    /// The new profile row is not marked as downloaded, which holds an account's purse back until the server's copy has arrived.
    /// </remarks>
    private static void Empty(UserDataService db, string? account)
    {
        db.ClearDbAndCreateNew();
        db.SetNewUserStartData();
        db.SetAccount(account);
    }

    /// <summary>A new account has no copy to download, and has seen none of the rows, whatever their flags say.</summary>
    private void LoadDataToServer(Action<bool> callback)
    {
        bool isReady = TryChange(db =>
        {
            db.SetNewUserStartData();
            db.SetEndedLogin(null);
            db.SetAllRowsUnsynced();
            db.SetMyDataIsDownloaded();
            db.CountWholePurse();
            db.SetAccount(UserLoginManager.Account);
        });
        if (isReady)
        {
            StartRoutine(UserDataHttpServices.SaveMyLanguage((int)_language, _ => { }));
            InitInternal();
        }

        callback(isReady);
    }

    /// <summary>Downloads the server's copy when it has never arrived, or when the marker shows that it has changed.</summary>
    private void SyncAccountInternal(Action done)
    {
        isCopyDue = false;
        if (IsAnythingUnsent)
            done();
        else if (!userDb.IsDownloadedPurseData())
            LoadDataFromServer(done);
        else if (userDb.GetTimeSpanLastSync() is { Length: > 0 } marker)
            StartRoutine(UserDataHttpServices.CheckServerMarker(marker, Answered));
        else
            done();

        void Answered(bool hasChanged)
        {
            Log.Debug($"The server's copy has changed: {hasChanged}");
            if (hasChanged)
                LoadDataFromServer(done);
            else
                done();
        }
    }

    private void LoadDataFromServer(Action done)
    {
        if (!UserLoginManager.isLoggedIn)
        {
            done();
            return;
        }

        string session = UserLoginManager.kelvanorToken;
        int changesBefore = localChanges;
        StartRoutine(UserDataHttpServices.GetMyData(copy =>
        {
            // While the copy was on its way, the player may have logged out or earned something that it would overwrite, even if
            // that went up at once. The account's first copy is the exception: what is earned meanwhile is added to it.
            bool isWelcome = session == UserLoginManager.kelvanorToken && !IsAnythingUnsent
                && (changesBefore == localChanges || !userDb.IsDownloadedPurseData());
            if (copy != null && isWelcome && !IsTakenOver(copy) && TryChange(db => db.TakeOver(ServerCopyCheck.Clean(copy))))
                ReadAfterDownload(done);
            else
                done();
        }));
    }

    /// <summary>
    /// The server cannot know whether its copy arrived until the game shows it the copy's marker. Until then it answers the
    /// game's uploads with the marker of an older copy, and the next visit to the main menu would fetch the whole copy again.
    /// The answer fetches nothing, since a server that always says "changed" would be asked for the copy without end; only
    /// what waits goes up after it.
    /// </summary>
    private void ReadAfterDownload(Action done)
    {
        ReadPlayerData();
        if (userDb.GetTimeSpanLastSync() is { Length: > 0 } marker)
            StartRoutine(UserDataHttpServices.CheckServerMarker(marker, _ => Synced()));
        else
            Synced();

        void Synced()
        {
            Flush(_ => Log.Debug("Account synced"));
            done();
        }
    }

    /// <summary>The copy under the stored marker has been taken over already.</summary>
    private bool IsTakenOver(UserDataDTO copy) =>
        userDb.IsDownloadedPurseData() && copy.TimeSpanLastSync == userDb.GetTimeSpanLastSync();
}
