namespace Tandor.Game.Storage;

public sealed partial class LevelsManager
{
    public PlumoLevel? GetLocalLevel(string? levelId) => db.GetLocalLevel(levelId);

    public List<PlumoLevel> GetLocalLevels(int _packId, bool adminMode = false) => db.GetLocalLevels(_packId, adminMode);

    public List<PlumoLevel> GetLocalLevels(IEnumerable<string> idList) => db.GetLocalLevels(idList);

    public List<string> GetLocalLevelIds() => db.GetLocalLevelIds();

    public List<PlumoPack> GetLocalPacks(bool admin) => db.GetLocalPacks(admin);

    /// <summary>Whether the level has all three targets and both solutions.</summary>
    public bool IfMyLevelFinished(string levelId) => GetLocalLevel(levelId) is
    {
        BestScore: not null, BestSteps: not null, BestTime: not null, LevelPassage.Length: > 0, LevelPassageScores.Length: > 0,
    };

    /// <param name="update">Keeps the stored best results when the figures and goals are unchanged.</param>
    public void SaveLevel(PlumoLevel level, bool update = false, int? sortNum = null)
    {
        level.SortNum = sortNum ?? level.SortNum;
        if (update)
            db.SaveUpdateLevel(level);
        else
            db.SaveLevel(level);
    }

    public void SaveUserLevelIfNotExist(PlumoLevel level, bool isPreview) => db.SaveUserLevelIfNotExist(level, isPreview);

    public void SaveLevels(IEnumerable<PlumoLevel> levels) => db.SaveLevels(levels);

    public void DeleteLevel(PlumoLevel level) => db.DeleteLevel(level);

    public void UpdateLocalLevelScores(
        string levelId, int? bestScore, int? bestSteps, float? bestTime, string? passageScores, string? passageSteps) =>
        db.UpdateLocalLevelScores(levelId, bestScore, bestSteps, bestTime, passageScores, passageSteps);

    public void EnableStarsLevel(string levelId) => db.EnableStarsLevel(levelId);

    public void SaveLevelName(PlumoLevel level, bool setAuthorName) => db.SaveLevelName(level, setAuthorName);

    public void ChangeSortNum(string levelId, int sortNum) => db.ChangeSortNum(levelId, sortNum);

    public void ClearTestLevel() => db.ClearTestLevel();

    public void ChangeLevelId(string oldId, string newId) => db.ChangeLevelId(oldId, newId);

    public void UpdateDatabaseSchema(decimal version, Action<bool> callback) => db.UpdateDatabaseSchema(version, callback);

    public decimal CurrentPacksVersion() => db.LocalPacksVersion();
}
