/*
 * Gives the screens their reads and writes of levels and packs, all through the manager's one
 * DataService. Reads call it directly, while writes of levels run inside DiskTrouble.Survive and
 * answer with a bool. The schema update has no such guard and answers through its callback.
 */
namespace Tandor.Game.Storage;

public sealed partial class LevelsManager
{
    public PlumoLevel? GetLocalLevel(string? levelId) => db.GetLocalLevel(levelId);

    public List<PlumoLevel> GetLocalLevels(int _packId, bool adminMode = false) => db.GetLocalLevels(_packId, adminMode);

    public List<PlumoLevel> GetLocalLevels(IEnumerable<string> idList) => db.GetLocalLevels(idList);

    public List<PlumoPack> GetLocalPacks(bool admin) => db.GetLocalPacks(admin);

    /// <summary>Whether the level has all three targets and both solutions.</summary>
    public bool IfMyLevelFinished(string levelId) => GetLocalLevel(levelId) is
    {
        // An unknown id gives null, which fails the pattern. A best score of 0 counts as present,
        // but an empty solution does not.
        BestScore: not null, BestSteps: not null, BestTime: not null, LevelPassage.Length: > 0, LevelPassageScores.Length: > 0,
    };

    // Each write is guarded and returns whether it was written; inside a larger action, an error undoes that action whole.

    /// <param name="update">Keeps the stored best results when the figures and goals are unchanged.</param>
    public bool SaveLevel(PlumoLevel level, bool update = false, int? sortNum = null) => DiskTrouble.Survive(() =>
    {
        // This changes the caller's own object before the write, so a given number stays on it
        // even if the write fails.
        level.SortNum = sortNum ?? level.SortNum;
        if (update)
            db.SaveUpdateLevel(level);
        else
            db.SaveLevel(level);
    });

    public bool SaveUserLevelIfNotExist(PlumoLevel level, bool isPreview) =>
        DiskTrouble.Survive(() => db.SaveUserLevelIfNotExist(level, isPreview));

    /// <summary>
    /// One guard spans the whole batch, so a single result answers for all the levels.
    /// </summary>
    public bool SaveLevels(IEnumerable<PlumoLevel> levels) => DiskTrouble.Survive(() => db.SaveLevels(levels));

    public bool DeleteLevel(PlumoLevel level) => DiskTrouble.Survive(() => db.DeleteLevel(level));

    /// <summary>
    /// Both passages are strings, scores before steps, so a swapped pair would still compile.
    /// </summary>
    public bool UpdateLocalLevelScores(
        string levelId, int? bestScore, int? bestSteps, float? bestTime, string? passageScores, string? passageSteps) =>
        DiskTrouble.Survive(() => db.UpdateLocalLevelScores(levelId, bestScore, bestSteps, bestTime, passageScores, passageSteps));

    public bool EnableStarsLevel(string levelId) => DiskTrouble.Survive(() => db.EnableStarsLevel(levelId));

    public bool SaveLevelName(PlumoLevel level, bool setAuthorName) =>
        DiskTrouble.Survive(() => db.SaveLevelName(level, setAuthorName));

    public bool ChangeSortNum(string levelId, int sortNum) => DiskTrouble.Survive(() => db.ChangeSortNum(levelId, sortNum));

    public bool ClearTestLevel() => DiskTrouble.Survive(db.ClearTestLevel);

    /// <summary>
    /// This goes to the database only: editLevel keeps its old id until ChangeEditLevelId is
    /// called.
    /// </summary>
    public bool ChangeLevelId(string oldId, string newId) => DiskTrouble.Survive(() => db.ChangeLevelId(oldId, newId));

    public bool UpdateDialogues(string levelId, string? dialogues) => DiskTrouble.Survive(() => db.UpdateDialogues(levelId, dialogues));

    public bool UpdateLevelPublished(string levelId, bool isPublished) =>
        DiskTrouble.Survive(() => db.UpdateLevelPublished(levelId, isPublished));

    public void UpdateDatabaseSchema(decimal version, Action<bool> callback) => db.UpdateDatabaseSchema(version, callback);

    public decimal CurrentPacksVersion() => db.LocalPacksVersion();
}
