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
    /// Stores a won run with its stars, and records the current pack as passed when this was its last open level.
    /// </summary>
    public static void SaveMyData(
        string levelId, string? packId, int score, float time, int steps, int scoreStars, int timeStars, int stepsStars,
        string? passage = null)
    {
        if (!string.IsNullOrEmpty(passage))
            Loaded.passages[levelId] = passage;
        Loaded.ChangeResult(db =>
        {
            db.SaveUserLevelData(packId, levelId, score, time, steps);
            db.CheckAllLevelsInPackPassedAndSave(packId, _ => { });
            db.UpdateUserLevelStars(packId, levelId, scoreStars, timeStars, stepsStars);
        });
    }

    /// <summary>The stars go up with the whole row, which the server takes whether or not it has seen the level.</summary>
    public static void SaveMyDataStars(string levelId, string? packId, int scoreStars, int timeStars, int stepsStars) =>
        Loaded.ChangeResult(db => db.UpdateUserLevelStars(packId, levelId, scoreStars, timeStars, stepsStars));

    public static IsPackPassed GetIfPackPassed(string? packId, bool setRewardsPaid = false)
    {
        if (!setRewardsPaid)
            return Loaded.userDb.GetIfPackPassed(packId);

        var state = default(IsPackPassed);
        Loaded.ChangeResult(db => state = db.GetIfPackPassed(packId, setRewardsPaid: true));
        return state;
    }

    public static List<UserReplay> GetMyReplays(string? levelId) => Loaded.userDb.GetMyReplays(levelId);

    public static void SaveProgressPassage(IEnumerable<UserReplayStep> replays) =>
        Loaded.TryChange(db => db.SaveProgressPassage([.. replays]));

    public static void AddRecentlyPlayedLevel(string levelId) => Loaded.TryChange(db => db.AddRecentlyPlayedLevel(levelId));

    private void ChangeResult(Action<UserDataService> change)
    {
        if (!TryChange(change))
            return;

        localChanges++;
        Flush();
    }
}
