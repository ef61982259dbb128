namespace Tandor.Game.Storage;

public sealed partial class UserDataService
{
    public List<UserLevelData> GetUnSyncedUserLevelData() => database.All<UserLevelData>().FindAll(row => !row.IsSynced);

    public List<UserTips> GetUnSyncedUserTips() => GetMyTips().FindAll(row => !row.IsSynced);

    public List<UserPackData> GetUnSyncedPackData() => database.All<UserPackData>().FindAll(row => !row.IsSynced);

    /// <summary>The purse is offered for upload only once the server's own has been taken over.</summary>
    public bool GetUnSyncedPurseData() => Profile is { IsSynced: false, IsDownloaded: true };

    public bool IsDownloadedPurseData() => Profile?.IsDownloaded ?? true;

    /// <summary>For a new account, which has no copy to take over: the purse is uploaded next.</summary>
    public void SetMyDataIsDownloaded() =>
        database.Change<UserData>(Profile?.UserDataId, row => (row.IsDownloaded, row.IsSynced) = (true, false));

    public void SetAllRowsUnsynced() => database.Write(db =>
    {
        db.Execute("UPDATE UserLevelData SET IsSynced = 0");
        db.Execute("UPDATE UserTips SET IsSynced = 0");
        db.Execute("UPDATE UserPackData SET IsSynced = 0");
    });

    public string? GetAccount() => Facts?.Account;

    public void SetAccount(string? account)
    {
        if (account != GetAccount())
            ChangeFacts(row => row.Account = account);
    }

    public string? GetEndedLogin() => Facts?.EndedLogin;

    public void SetEndedLogin(string? storedLogin)
    {
        if (storedLogin != GetEndedLogin())
            ChangeFacts(row => row.EndedLogin = storedLogin);
    }

    public string? GetTimeSpanLastSync() => Profile?.TimeSpanLastSync;

    public void SetTimeSpanLastSync(string? timeSpanLastSync)
    {
        if (!string.IsNullOrEmpty(timeSpanLastSync))
            ChangeProfile(row => row.TimeSpanLastSync = timeSpanLastSync);
    }

    /// <summary>The server has the result, and has paid for the stars that it added to the account's.</summary>
    public void UserLevelDataSetSynced(string levelId) =>
        database.Change<UserLevelData>(levelId, row => (row.IsSynced, row.ArePaidHere) = (true, false));

    /// <summary>The server has the pack's row, and has paid its reward if the account had not.</summary>
    public void SetPackPassedSynced(string packId) =>
        database.Change<UserPackData>(packId, row => (row.IsSynced, row.CoinsPaidHere, row.CellsPaidHere) = (true, 0, 0));

    public void SetUserTipsSynced(string levelId) =>
        database.Change<UserTips>(GetUserTips(levelId)?.Id, row => row.IsSynced = true);

    public void UserPurseSetSynced() => database.Change<UserData>(Profile?.UserDataId, row => row.IsSynced = true);

    /// <summary>For what travels with the purse: the owned figures, the editor field and the replays feature.</summary>
    public void UserPurseSetUnsynced() => database.Change<UserData>(Profile?.UserDataId, row => row.IsSynced = false);
}
