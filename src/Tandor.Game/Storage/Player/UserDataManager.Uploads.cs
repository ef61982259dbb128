namespace Tandor.Game.Storage;

// Whatever is unsynced goes up together and in one order: the results, tips and packs side by side, and the purse only once
// all of them have been taken, because the purse counts what they paid. A row that another device can see is then never paid
// for a second time there, and a purse never arrives without the row that earned it.
public sealed partial class UserDataManager
{
    private readonly List<Action<bool>> flushWaiters = [];

    /// <summary>The path of a run that beat a target, sent with the level's next upload.</summary>
    private readonly Dictionary<string, string> passages = [];

    /// <summary>What has changed in the purse and is neither with the server nor on its way there.</summary>
    private PurseFields unsentPurse;

    /// <summary>
    /// A result whose stars or a pack whose reward were paid here has gone up. The account pays only for what it had not been
    /// paid, which another device may have earned first, and then its copy holds fewer coins than this device shows.
    /// </summary>
    private bool isCopyDue;
    private bool isFlushing;
    private bool isFlushDue;

    /// <summary>
    /// The device's data are those of the account that is logged in. Until the player has entered it, as while the game asks
    /// whether to replace what was played here, nothing goes to it.
    /// </summary>
    private bool IsAccountsData => UserLoginManager.isLoggedIn && userDb.GetAccount() == UserLoginManager.Account;

    private bool IsAnyRowUnsent =>
        userDb.GetUnSyncedUserLevelData().Count > 0
        || userDb.GetUnSyncedUserTips().Count > 0
        || userDb.GetUnSyncedPackData().Count > 0;

    /// <summary>
    /// Sends everything that is unsynced. One flush runs at a time; a change while it runs starts another once it has ended
    /// well. After a failure the rest waits for the next change, the next answer of the server or the next visit to the main
    /// menu.
    /// </summary>
    /// <param name="done">Told whether everything was taken; true at once when no account's data are here.</param>
    private void Flush(Action<bool>? done = null)
    {
        if (done != null)
            flushWaiters.Add(done);
        if (isFlushing)
        {
            isFlushDue = true;
            return;
        }

        var waiters = flushWaiters.ToList();
        flushWaiters.Clear();
        if (!IsAccountsData)
        {
            waiters.ForEach(waiter => waiter(true));
            return;
        }

        AskForPaidStars();
        (isFlushing, isFlushDue) = (true, false);
        bool isTaken = true;
        var rows = new Countdown(() =>
        {
            // A row that changed while on its way goes again in the flush that its change asked for.
            if (isTaken && !IsAnyRowUnsent)
                SendPurse(isPurseTaken => Finished(hasFailed: !isPurseTaken));
            else
                Finished(hasFailed: !isTaken || !isFlushDue);
        });
        foreach (var result in userDb.GetUnSyncedUserLevelData())
            UploadResult(result.LevelId, Counted(rows.Expect()));
        foreach (var tips in userDb.GetUnSyncedUserTips())
            UploadTips(tips, Counted(rows.Expect()));
        foreach (var pack in userDb.GetUnSyncedPackData())
            UploadPack(pack, Counted(rows.Expect()));
        rows.Close();

        Action<bool> Counted(Action<bool> answer) => taken =>
        {
            isTaken &= taken;
            answer(taken);
        };

        void Finished(bool hasFailed)
        {
            isFlushing = false;
            if (isFlushDue && !hasFailed)
            {
                flushWaiters.InsertRange(0, waiters);
                Flush();
                return;
            }

            isFlushDue = false;
            var told = waiters.Concat(flushWaiters).ToList();
            flushWaiters.Clear();
            told.ForEach(waiter => waiter(!hasFailed));
            if (!hasFailed && isCopyDue)
                SyncAccountInternal(() => { });
        }
    }

    /// <summary>Sends what is unsent, and runs the action once that and the uploads under way have been answered, however.</summary>
    public static void AfterUploads(Action action) => Loaded.Flush(_ => action());

    /// <summary>Sends the level's results as they are stored, with the path of a run that beat a target.</summary>
    private void UploadResult(string levelId, Action<bool> callback)
    {
        if (userDb.GetUserLevelData(levelId) is not { } row)
        {
            callback(true);
            return;
        }

        string? passage = passages.GetValueOrDefault(levelId);
        var changes = CountedChanges;
        Upload(Send, callback, taken: () =>
        {
            isCopyDue |= row.ArePaidHere || NamesGoods(changes);
            if (passages.GetValueOrDefault(levelId) == passage)
                passages.Remove(levelId);
            if (userDb.GetUserLevelData(levelId)?.Values() == row.Values())
                userDb.UserLevelDataSetSynced(levelId);
        });

        IEnumerator<Wait> Send(Action<bool> answer) => UserDataHttpServices.SaveLevelMyData(
            levelId, row.ScoreInt ?? 0, row.TimeFloat ?? 0, row.StepsInt ?? 0,
            row.ScoreStarsInt, row.TimeStarsInt, row.StepsStarsInt, passage, answer, row.ArePaidHere, changes);
    }

    private void UploadTips(UserTips tips, Action<bool> callback)
    {
        var changes = CountedChanges;
        Upload(answer => UserDataHttpServices.SetUserTips(tips, answer, changes), callback, taken: () =>
        {
            isCopyDue |= NamesGoods(changes);
            if (userDb.GetUserTips(tips.LevelId) is { } stored && Bought(stored) == Bought(tips))
                userDb.SetUserTipsSynced(tips.LevelId);
        });

        static (bool, bool, bool) Bought(UserTips row) => (row.LevelHints, row.LevelPassage, row.LevelPassageScores);
    }

    private void UploadPack(UserPackData pack, Action<bool> callback)
    {
        var changes = CountedChanges;
        var reward = (pack.CoinsPaidHere, pack.CellsPaidHere);
        Upload(Send, callback, taken: () =>
        {
            isCopyDue |= reward != (0, 0) || NamesGoods(changes);
            if (userDb.GetUserPackData(pack.PackId)?.RewardPaid == pack.RewardPaid)
                userDb.SetPackPassedSynced(pack.PackId);
        });

        IEnumerator<Wait> Send(Action<bool> answer) =>
            UserDataHttpServices.SetPackPassed(pack.PackId, pack.RewardPaid, answer, changes, reward);
    }

    /// <summary>
    /// The purse changes that a row goes with, which hold what it was paid or paid for; none until the account's purse is here.
    /// </summary>
    private PurseChangesDTO? CountedChanges => userDb.IsDownloadedPurseData() ? userDb.GetPurseChanges() : null;

    /// <summary>Sends the changed values along with any that an earlier upload failed to deliver.</summary>
    private void SendPurse(Action<bool> done)
    {
        // Until the server's purse has been taken over, the local one is not the account's and must not change it.
        if (!userDb.IsDownloadedPurseData())
        {
            done(false);
            return;
        }

        if (!userDb.GetUnSyncedPurseData())
        {
            done(true);
            return;
        }

        var fields = unsentPurse == PurseFields.None ? PurseFields.All : unsentPurse;
        unsentPurse = PurseFields.None;
        var changes = userDb.GetPurseChanges();
        SendEarlierChanges(new Queue<PurseChangesDTO>(userDb.GetEarlierPurseChanges()), areTaken =>
        {
            if (!areTaken)
            {
                unsentPurse |= fields;
                done(false);
                return;
            }

            StartRoutine(PurseRequest(fields, changes, isTaken =>
            {
                if (!isTaken)
                    unsentPurse |= fields;
                else
                    DiskTrouble.Survive(() => PurseTaken(changes));

                done(isTaken);
            }));
        });
    }

    private void PurseTaken(PurseChangesDTO? changes)
    {
        isCopyDue |= NamesGoods(changes);
        if (changes != null)
            userDb.PurseChangesTaken(changes);
        if (unsentPurse == PurseFields.None)
            userDb.UserPurseSetSynced();
    }

    /// <summary>The changes that earlier runs counted go first, each on its own and as it was counted.</summary>
    private void SendEarlierChanges(Queue<PurseChangesDTO> earlier, Action<bool> done)
    {
        if (!earlier.TryDequeue(out var changes))
        {
            done(true);
            return;
        }

        StartRoutine(UserDataHttpServices.SaveMyPurseData(null, null, null, null, null, isTaken =>
        {
            isCopyDue |= isTaken && NamesGoods(changes);
            if (isTaken && DiskTrouble.Survive(() => userDb.PurseChangesTaken(changes)))
                SendEarlierChanges(earlier, done);
            else
                done(false);
        }, changes));
    }

    /// <summary>
    /// Balances go with the sums of this device's changes, which are what the server counts; without a change on this device
    /// there is nothing to count, and no total is sent that could stand for another device's.
    /// </summary>
    private IEnumerator<Wait> PurseRequest(PurseFields fields, PurseChangesDTO? changes, Action<bool> answer) =>
        UserDataHttpServices.SaveMyPurseData(
            fields.HasFlag(PurseFields.Coins) && changes != null ? _myCoins : null,
            fields.HasFlag(PurseFields.Crystals) && changes != null ? _myCrystals : null,
            fields.HasFlag(PurseFields.EditorSize) ? BoughtField : null,
            fields.HasFlag(PurseFields.Figures) ? ModelHelpers.MyFiguresToString(_myFigures) : null,
            fields.HasFlag(PurseFields.Replays) ? _isReplaysEnabled : null,
            answer,
            changes);

    /// <summary>
    /// The account may have held a good that the changes paid for, and given its price back, so its copy holds more than this
    /// device shows.
    /// </summary>
    private static bool NamesGoods(PurseChangesDTO? changes) => changes?.Goods is { Length: > 0 };

    /// <summary>The cells go as changes, so the size stands for the field that was bought, if one was.</summary>
    private int? BoughtField => userDb.GetUserLevelData() is { EditorFieldBought: > 0 and var size } ? size : null;

    /// <summary>With nobody logged in nothing is sent and nothing is taken, but nothing has failed either.</summary>
    private void Upload(Func<Action<bool>, IEnumerator<Wait>> request, Action<bool> callback, Action taken)
    {
        if (!UserLoginManager.isLoggedIn)
        {
            callback(true);
            return;
        }

        StartRoutine(request(isTaken =>
        {
            if (isTaken)
                DiskTrouble.Survive(taken);
            callback(isTaken);
        }));
    }
}
