namespace Tandor.Game.Storage;

public sealed partial class UserDataManager
{
    private readonly List<Action<bool>?> purseWaiters = [];

    /// <summary>What has changed in the purse and is neither with the server nor on its way there.</summary>
    private PurseFields unsentPurse;
    private bool isPurseUnderWay;

    /// <summary>Sends the level's results as they are stored.</summary>
    private void UploadResult(string levelId, Action<bool>? callback = null)
    {
        if (userDb.GetUserLevelData(levelId) is not { } row)
        {
            callback?.Invoke(true);
            return;
        }

        Upload(Send, callback, taken: () =>
        {
            if (userDb.GetUserLevelData(levelId)?.Values() == row.Values())
                userDb.UserLevelDataSetSynced(levelId);
        });

        IEnumerator<Wait> Send(Action<bool> answer) => UserDataHttpServices.SaveLevelMyData(
            levelId, row.ScoreInt ?? 0, row.TimeFloat ?? 0, row.StepsInt ?? 0,
            row.ScoreStarsInt, row.TimeStarsInt, row.StepsStarsInt, null, answer);
    }

    private void UploadTips(UserTips tips, Action<bool>? callback = null)
    {
        Upload(answer => UserDataHttpServices.SetUserTips(tips, answer), callback, taken: () =>
        {
            if (userDb.GetUserTips(tips.LevelId) is { } stored && Bought(stored) == Bought(tips))
                userDb.SetUserTipsSynced(tips.LevelId);
        });

        static (bool, bool, bool) Bought(UserTips row) => (row.LevelHints, row.LevelPassage, row.LevelPassageScores);
    }

    private void UploadPack(UserPackData pack, Action<bool>? callback = null) =>
        Upload(answer => UserDataHttpServices.SetPackPassed(pack.PackId, pack.RewardPaid, answer), callback, taken: () =>
        {
            if (userDb.GetUserPackData(pack.PackId)?.RewardPaid == pack.RewardPaid)
                userDb.SetPackPassedSynced(pack.PackId);
        });

    /// <summary>
    /// Sends the changed values along with any that an earlier upload failed to deliver. Balances are sent as totals, so one
    /// upload goes at a time: an older one that arrived last would overwrite a newer.
    /// </summary>
    private void UploadPurse(PurseFields changed, Action<bool>? callback = null)
    {
        unsentPurse |= changed;
        purseWaiters.Add(callback);
        if (!isPurseUnderWay)
            SendPurse();
    }

    private void SendPurse()
    {
        var waiters = purseWaiters.ToList();
        purseWaiters.Clear();

        // Until the server's purse has been taken over, the local one is not the account's and must not replace it.
        if (!UserLoginManager.isLoggedIn || !userDb.IsDownloadedPurseData())
        {
            waiters.ForEach(waiter => waiter?.Invoke(!UserLoginManager.isLoggedIn));
            return;
        }

        var fields = unsentPurse;
        (unsentPurse, isPurseUnderWay) = (PurseFields.None, true);
        StartRoutine(PurseRequest(fields, isTaken =>
        {
            isPurseUnderWay = false;
            if (!isTaken)
                unsentPurse |= fields;
            else if (unsentPurse == PurseFields.None)
                TryChange(db => db.UserPurseSetSynced());

            if (purseWaiters.Count > 0)
                SendPurse();
            waiters.ForEach(waiter => waiter?.Invoke(isTaken));
        }));
    }

    private IEnumerator<Wait> PurseRequest(PurseFields fields, Action<bool> answer) => UserDataHttpServices.SaveMyPurseData(
        fields.HasFlag(PurseFields.Coins) ? _myCoins : null,
        fields.HasFlag(PurseFields.Crystals) ? _myCrystals : null,
        fields.HasFlag(PurseFields.EditorSize) ? _editorSize : null,
        fields.HasFlag(PurseFields.Figures) ? ModelHelpers.MyFiguresToString(_myFigures) : null,
        fields.HasFlag(PurseFields.Replays) ? _isReplaysEnabled : null,
        answer);

    /// <summary>With nobody logged in nothing is sent and nothing is taken, but nothing has failed either.</summary>
    private void Upload(Func<Action<bool>, IEnumerator<Wait>> request, Action<bool>? callback, Action taken)
    {
        if (!UserLoginManager.isLoggedIn)
        {
            callback?.Invoke(true);
            return;
        }

        StartRoutine(request(isTaken =>
        {
            if (isTaken)
                DiskTrouble.Survive(taken);
            callback?.Invoke(isTaken);
        }));
    }
}
