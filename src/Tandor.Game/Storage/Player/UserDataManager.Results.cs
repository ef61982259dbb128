namespace Tandor.Game.Storage;

public sealed partial class UserDataManager
{
    public static int MyStars =>
        Loaded.userDb.GetUserAllLevelsData().Sum(row => row.ScoreStarsInt + row.TimeStarsInt + row.StepsStarsInt);

    public static UserLevelData? GetUserLevelData(string? levelId) => Loaded.userDb.GetUserLevelData(levelId);

    public static List<UserLevelData> GetUserAllLevelsDataById(IEnumerable<string> levelIds) =>
        Loaded.userDb.GetUserAllLevelsDataById(levelIds);

    public static List<UserLevelData> GetUserAllLevelsDataInPack(string? packUniqueId) =>
        Loaded.userDb.GetUserAllLevelsDataInPack(packUniqueId);

    /// <summary>
    /// Stores a won run with its stars, and records the current pack as passed when this was its last open level. A run that
    /// cannot be stored now is kept until it can.
    /// </summary>
    /// <param name="payNewStars">Pays a coin for each star that the stored result gains, in the same transaction.</param>
    public static void SaveMyData(
        string levelId, string? packId, int score, float time, int steps, int scoreStars, int timeStars, int stepsStars,
        string? passage = null, bool payNewStars = false)
    {
        bool isPackPassed = false;
        int paid = 0;
        Loaded.ChangeResult(levelId, Store, answer => UserDataHttpServices.SaveLevelMyData(
            levelId, score, time, steps, scoreStars, timeStars, stepsStars, passage, answer), written: () =>
        {
            if (paid > 0)
                Loaded.PursePaid(PurseFields.Coins);
            if (isPackPassed && Loaded.userDb.GetUserPackData(packId) is { } pack)
                Loaded.UploadPack(pack);
        });

        void Store(UserDataService db)
        {
            int before = StarsOf(db.GetUserLevelData(levelId));
            db.SaveUserLevelData(packId, levelId, score, time, steps);
            db.CheckAllLevelsInPackPassedAndSave(packId, isPassed => isPackPassed = isPassed);
            db.UpdateUserLevelStars(packId, levelId, scoreStars, timeStars, stepsStars);

            // Counted on what is stored when the run is written, so that a run kept twice pays its stars once.
            paid = payNewStars ? StarsOf(db.GetUserLevelData(levelId)) - before : 0;
            if (paid > 0)
                db.AddMyCoins(paid);
        }
    }

    /// <inheritdoc cref="SaveMyData"/>
    public static void SaveMyDataStars(
        string levelId, string? packId, int scoreStars, int timeStars, int stepsStars, bool payNewStars = false)
    {
        int paid = 0;
        Loaded.ChangeResult(
            levelId,
            db =>
            {
                int before = StarsOf(db.GetUserLevelData(levelId));
                db.UpdateUserLevelStars(packId, levelId, scoreStars, timeStars, stepsStars);
                paid = payNewStars ? StarsOf(db.GetUserLevelData(levelId)) - before : 0;
                if (paid > 0)
                    db.AddMyCoins(paid);
            },
            answer => UserDataHttpServices.SaveMyDataLevelStars(levelId, scoreStars, timeStars, stepsStars, answer),
            written: () =>
            {
                if (paid > 0)
                    Loaded.PursePaid(PurseFields.Coins);
            });
    }

    public static IsPackPassed GetIfPackPassed(string? packId, bool setRewardsPaid = false)
    {
        if (!setRewardsPaid)
            return Loaded.userDb.GetIfPackPassed(packId);

        IsPackPassed state = default;
        if (!Loaded.TryChange(db => state = db.GetIfPackPassed(packId, setRewardsPaid: true)))
            return Loaded.userDb.GetIfPackPassed(packId);

        if (Loaded.userDb.GetUserPackData(packId) is { } pack)
            Loaded.UploadPack(pack);
        return state;
    }

    public static List<UserReplay> GetMyReplays(string? levelId) => Loaded.userDb.GetMyReplays(levelId);

    public static void SaveProgressPassage(IEnumerable<UserReplayStep> replays) =>
        Loaded.TryChange(db => db.SaveProgressPassage([.. replays]));

    public static void AddRecentlyPlayedLevel(string levelId) => Loaded.TryChange(db => db.AddRecentlyPlayedLevel(levelId));

    private static int StarsOf(UserLevelData? row) => row is null ? 0 : row.ScoreStarsInt + row.TimeStarsInt + row.StepsStarsInt;

    /// <summary>
    /// The upload carries this change alone. Where the row holds more that the server has not seen, the whole row follows.
    /// </summary>
    private void ChangeResult(
        string levelId, Action<UserDataService> change, Func<Action<bool>, IEnumerator<Wait>> upload, Action? written = null)
    {
        bool wasWaiting = false;
        DiskTrouble.Keep(
            () =>
            {
                wasWaiting = userDb.GetUserLevelData(levelId) is { IsSynced: false };
                change(userDb);
            },
            () =>
            {
                var changed = userDb.GetUserLevelData(levelId)?.Values();
                Upload(upload, callback: null, taken: () =>
                {
                    if (!wasWaiting && userDb.GetUserLevelData(levelId)?.Values() == changed)
                        userDb.UserLevelDataSetSynced(levelId);
                    else
                        UploadResult(levelId);
                });
                written?.Invoke();
            });
    }
}
