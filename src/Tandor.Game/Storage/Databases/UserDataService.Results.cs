namespace Tandor.Game.Storage;

public sealed partial class UserDataService
{
    /// <summary>What a missing time or step count stands for when a run is compared with it.</summary>
    private const int WorstResult = 100_000;

    public UserLevelData? GetUserLevelData(string? levelId) => database.Find<UserLevelData>(levelId);

    public List<UserLevelData> GetUserAllLevelsDataById(IEnumerable<string> levelIds) =>
        database.FindAll<UserLevelData>(levelIds);

    public List<UserLevelData> GetUserAllLevelsDataInPack(string? packUniqueId)
    {
        int? packId = packUniqueId == PlumoPack.UserLevelsUniqueId
            ? PlumoPack.UserLevelsId
            : new DataService().GetLocalPack(packUniqueId)?.PlumoPackId;
        return packId == null ? [] : GetUserAllLevelsDataById(LevelIdsOf(packId.Value));
    }

    /// <summary>The results of the levels that the content database holds.</summary>
    public List<UserLevelData> GetUserAllLevelsData() => GetUserAllLevelsDataById(new DataService().GetLocalLevelIds());

    /// <summary>Merges a run into the level's results, which only ever improve.</summary>
    public void SaveUserLevelData(string? packId, string levelId, int score, float time, int steps) => database.Write(db =>
    {
        var stored = GetUserLevelData(levelId);
        var row = stored ?? new UserLevelData { LevelId = levelId };
        var before = row.Values();

        if (stored == null || score > (row.ScoreInt ?? 0))
            row.Score = StoredNumber.Write(score);
        if (stored == null || AsStored(time) < (row.TimeFloat ?? WorstResult))
            row.Time = StoredNumber.Write(time);
        if (stored == null || steps < (row.StepsInt ?? WorstResult))
            row.Steps = StoredNumber.Write(steps);

        if (row.Values() != before)
            StoreUnsynced(row);
    });

    /// <summary>Raises the stars of a level that has a result.</summary>
    public void UpdateUserLevelStars(string? packId, string levelId, int? scoreStars, int? timeStars, int? stepsStars) =>
        InTransaction(() =>
        {
            if (GetUserLevelData(levelId) is not { } row)
                return;

            var before = row.Values();
            if (scoreStars > row.ScoreStarsInt)
                row.ScoreStars = StoredNumber.Write(scoreStars.Value);
            if (timeStars > row.TimeStarsInt)
                row.TimeStars = StoredNumber.Write(timeStars.Value);
            if (stepsStars > row.StepsStarsInt)
                row.StepsStars = StoredNumber.Write(stepsStars.Value);

            if (row.Values() != before)
                StoreUnsynced(row);
        });

    public UserPackData? GetUserPackData(string? packId) => database.Find<UserPackData>(packId);

    public IsPackPassed GetIfPackPassed(string? packId, bool setRewardsPaid = false)
    {
        if (GetUserPackData(packId) is not { } pack)
            return default;

        if (setRewardsPaid && !pack.RewardPaid)
            database.Change<UserPackData>(packId, row => (row.RewardPaid, row.IsSynced) = (true, false));
        return new IsPackPassed(IsPassed: true, IsRewardsPaid: pack.RewardPaid || setRewardsPaid);
    }

    /// <summary>Calls back true once: when every level of the current pack has just been passed.</summary>
    /// <param name="packId">The name under which the current pack is recorded.</param>
    public void CheckAllLevelsInPackPassedAndSave(string? packId, Action<bool> callback) =>
        CheckAllLevelsInPackPassedAndSave(packId, LevelsManager.instance.packId, callback);

    /// <summary>Calls back true once: when every level of the pack has just been passed.</summary>
    /// <param name="packId">The name under which the pack is recorded.</param>
    /// <param name="packNumber">The pack's number.</param>
    public void CheckAllLevelsInPackPassedAndSave(string? packId, int packNumber, Action<bool> callback)
    {
        if (string.IsNullOrEmpty(packId) || GetUserPackData(packId) != null || !IsPackComplete(packNumber))
        {
            callback(false);
            return;
        }

        database.Write(db => db.Insert(new UserPackData { PackId = packId }));
        callback(true);
    }

    /// <summary>Clears the chosen results of a level, and the same best values of the level itself.</summary>
    /// <summary>The player's values only; the level's targets are the content database's (<see cref="DataService.DeleteLevelScores"/>).</summary>
    public void DeleteLocalLevelScores(string levelId, bool deleteScores, bool deleteSteps, bool deleteTime) =>
        database.Change<UserLevelData>(levelId, row => ClearResults(row, deleteScores, deleteSteps, deleteTime));

    public void DeleteLocalLevelData(string levelId) => database.Write(db => db.Delete<UserLevelData>(levelId));

    public void ClearUserLevelsScores() => database.Write(db =>
    {
        var rows = database.All<UserLevelData>();
        rows.ForEach(row => ClearResults(row, score: true, steps: true, time: true));
        db.UpdateAll(rows);
    });

    /// <param name="deleteOnlyWinnings">The pack stays passed, and its rewards can be paid again.</param>
    public void DeleteUserPackData(string? packId, bool deleteOnlyWinnings)
    {
        if (deleteOnlyWinnings)
            database.Change<UserPackData>(packId, row => row.RewardPaid = false);
        else
            database.Write(db => db.Delete<UserPackData>(packId));
    }

    private static IEnumerable<string> LevelIdsOf(int packId) =>
        new DataService().GetLocalLevels(packId).Select(level => level.LevelId);

    /// <summary>A time loses digits when it is stored, and would otherwise seem to beat its own record.</summary>
    private static float AsStored(float time) => NumberText.ReadFloat(NumberText.Write(time));

    private static void ClearResults(UserLevelData row, bool score, bool steps, bool time)
    {
        if (score)
            row.Score = row.ScoreStars = null;
        if (steps)
            row.Steps = row.StepsStars = null;
        if (time)
            row.Time = row.TimeStars = null;
    }

    /// <summary>Number 0 stands for no pack at all, and a pack without levels has nothing to pass.</summary>
    private bool IsPackComplete(int packId) =>
        packId != 0 && LevelIdsOf(packId).ToList() is { Count: > 0 } levelIds && levelIds.TrueForAll(IsLevelPassed);

    private bool IsLevelPassed(string levelId) =>
        GetUserLevelData(levelId) is { ScoreInt: not null, StepsInt: not null, TimeFloat: not null };

    private void StoreUnsynced(UserLevelData row)
    {
        row.IsSynced = false;
        database.Write(db => db.InsertOrReplace(row));
    }
}
