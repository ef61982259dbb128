namespace Tandor.Game.Storage;

public sealed partial class UserDataManager
{
    public static int MyStars =>
        Loaded.userDb.GetUserAllLevelsData().Sum(row => row.ScoreStarsInt + row.TimeStarsInt + row.StepsStarsInt);

    /// <summary>Changes whenever the player's file does, as when a copy of the account arrives after a screen showed the stars.</summary>
    public static int Revision => Loaded.userDb.Revision;

    public static UserLevelData? GetUserLevelData(string? levelId) => Loaded.userDb.GetUserLevelData(levelId);

    public static List<UserLevelData> GetUserAllLevelsDataById(IEnumerable<string> levelIds) =>
        Loaded.userDb.GetUserAllLevelsDataById(levelIds);

    public static List<UserLevelData> GetUserAllLevelsDataInPack(string? packUniqueId) =>
        Loaded.userDb.GetUserAllLevelsDataInPack(packUniqueId);

    /// <summary>
    /// Clears the player's values of a level and then the level's targets in the content database, each in a write of its own:
    /// the player's file decides, and the targets follow now or as soon as the content database takes a write.
    /// </summary>
    /// <returns>Whether the player's values were cleared.</returns>
    public static bool DeleteLevelScores(string levelId, bool scores, bool steps, bool time)
    {
        if (!Loaded.TryChange(db => db.DeleteLocalLevelScores(levelId, scores, steps, time)))
            return false;

        DiskTrouble.Keep(() => new DataService().DeleteLevelScores(levelId, scores, steps, time));
        return true;
    }

    /// <summary>
    /// Stores a won run with its stars, and records the current pack as passed when this was its last open level. A run that
    /// cannot be stored now is kept until it can, and then still completes the pack that it was won in.
    /// </summary>
    /// <param name="payNewStars">Pays a coin for each star that the stored result gains, in the same transaction.</param>
    public static void SaveMyData(
        string levelId, string? packId, int score, float time, int steps, int scoreStars, int timeStars, int stepsStars,
        string? passage = null, bool payNewStars = false)
    {
        if (!string.IsNullOrEmpty(passage))
            Loaded.passages[levelId] = passage;

        int paid = 0;
        int packNumber = LevelsManager.instance.packId;
        Loaded.ChangeResult(Store, () => paid);

        void Store(UserDataService db)
        {
            int before = StarsOf(db.GetUserLevelData(levelId));
            db.SaveUserLevelData(packId, levelId, score, time, steps);
            db.CheckAllLevelsInPackPassedAndSave(packId, packNumber, _ => { });
            db.UpdateUserLevelStars(packId, levelId, scoreStars, timeStars, stepsStars);

            // Counted on what is stored when the run is written, so that a run kept twice pays its stars once.
            paid = payNewStars ? StarsOf(db.GetUserLevelData(levelId)) - before : 0;
            if (paid > 0)
                db.PayStars(levelId, paid);
        }
    }

    /// <inheritdoc cref="SaveMyData"/>
    /// <remarks>The stars go up with the whole row, which the server takes whether or not it has seen the level.</remarks>
    public static void SaveMyDataStars(
        string levelId, string? packId, int scoreStars, int timeStars, int stepsStars, bool payNewStars = false)
    {
        int paid = 0;
        Loaded.ChangeResult(
            db =>
            {
                int before = StarsOf(db.GetUserLevelData(levelId));
                db.UpdateUserLevelStars(packId, levelId, scoreStars, timeStars, stepsStars);
                paid = payNewStars ? StarsOf(db.GetUserLevelData(levelId)) - before : 0;
                if (paid > 0)
                    db.PayStars(levelId, paid);
            },
            () => paid);
    }

    public static IsPackPassed GetIfPackPassed(string? packId, bool setRewardsPaid = false)
    {
        if (!setRewardsPaid)
            return Loaded.userDb.GetIfPackPassed(packId);

        IsPackPassed state = default;
        if (!Loaded.TryChange(db => state = db.GetIfPackPassed(packId, setRewardsPaid: true)))
            return Loaded.userDb.GetIfPackPassed(packId);

        Loaded.localChanges++;
        Loaded.Flush();
        return state;
    }

    public static List<UserReplay> GetMyReplays(string? levelId) => Loaded.userDb.GetMyReplays(levelId);

    // Kept like the result that they go with, so that a file held for a while loses neither; the result's own trouble is told.
    public static void SaveProgressPassage(IEnumerable<UserReplayStep> replays)
    {
        List<UserReplayStep> run = [.. replays];
        DiskTrouble.Keep(() => Loaded.userDb.SaveProgressPassage(run), tell: false);
    }

    public static void AddRecentlyPlayedLevel(string levelId) =>
        DiskTrouble.Keep(() => Loaded.userDb.AddRecentlyPlayedLevel(levelId), tell: false);

    private static int StarsOf(UserLevelData? row) => row is null ? 0 : row.ScoreStarsInt + row.TimeStarsInt + row.StepsStarsInt;

    /// <summary>Once the change is written, all that waits goes up, its row first and then any coins that it paid.</summary>
    private void ChangeResult(Action<UserDataService> change, Func<int> paid) => DiskTrouble.Keep(
        () => change(userDb),
        () =>
        {
            if (paid() > 0)
            {
                PursePaid(PurseFields.Coins);
                return;
            }

            localChanges++;
            Flush();
        });
}
