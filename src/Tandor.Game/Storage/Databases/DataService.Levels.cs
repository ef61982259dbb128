/*
 * Reads and writes the level rows of the local database. Whole records go in through SaveLevels,
 * which deletes and inserts, or through SaveUpdateLevel, which updates the row in place; changes
 * to a few columns go through ChangeLevel. Steps that belong together are wrapped in
 * database.Write or InTransaction, and several wrapped methods call others, so these wrappers must
 * allow nesting. Records carry dialogues both as a list and as JSON, and SaveLevel and
 * SaveUpdateLevel bring the JSON up to date first.
 */
namespace Tandor.Game.Storage;

public sealed partial class DataService
{
    public PlumoLevel? GetLocalLevel(string? levelId) => database.Find<PlumoLevel>(levelId);

    /// <summary>The pack's levels in order. The records, not the rows, are numbered anew from 1.</summary>
    public List<PlumoLevel> GetLocalLevels(int packId, bool adminMode = false)
    {
        // Levels in the pack of user levels are listed even when they are unpublished.
        var levels = LevelsOfPack(packId, withUnpublished: adminMode || packId == PlumoPack.UserLevelsId);
        // Stored numbers 10, 20, 30 come out as 1, 2, 3. Saving such a record whole would write
        // the new number to its row.
        foreach (var (index, level) in levels.Index())
            level.SortNum = index + 1;
        return levels;
    }

    public List<PlumoLevel> GetLocalLevels(IEnumerable<string> levelIds) => database.FindAll<PlumoLevel>(levelIds);

    public List<PlumoLevel> GetLocalLevels() => database.All<PlumoLevel>();

    public List<string> GetLocalLevelIds() =>
        database.Read(db => db.QueryScalars<string>("SELECT LevelId FROM PlumoLevel ORDER BY rowid"));

    /// <summary>The level's place in its pack, from 1; 0 when it is not there.</summary>
    public int GetLocalLevelSortNum(int packId, string levelId, bool adminMode = false) =>
        LevelsOfPack(packId, adminMode).FindIndex(level => level.LevelId == levelId) + 1;

    public void ClearLevels(IEnumerable<string> levelIds) => database.Write(db =>
    {
        foreach (string levelId in levelIds)
            db.Delete<PlumoLevel>(levelId);
    });

    public void ClearTestLevel() => ClearLevels([PlumoLevel.TestLevelId]);

    public void DeleteLevel(PlumoLevel level) => ClearLevels([level.LevelId]);

    public void UpdateLocalLevel(PlumoLevel level) => SaveLevels([level]);

    /// <summary>Replaces the stored levels of the same ids. An id that is listed twice is taken once.</summary>
    public void SaveLevels(IEnumerable<PlumoLevel> levels) => database.Write(db =>
    {
        // The first of two equal ids wins: A, B, A stores the first A and B. The list is also
        // needed because it is gone through twice.
        var distinct = levels.DistinctBy(level => level.LevelId).ToList();
        // The old rows must go first, or the insert would collide with their ids. A replaced row
        // is inserted anew, so its rowid, which settles ties in a pack's order, can change.
        ClearLevels(distinct.Select(level => level.LevelId));
        db.InsertAll(distinct);
    });

    public void SaveLevel(PlumoLevel level)
    {
        RewriteDialogues(level);
        UpdateLocalLevel(level);
    }

    /// <summary>Saves an edited level. Its best results stay only as long as its figures and goals are the same.</summary>
    public void SaveUpdateLevel(PlumoLevel level) => database.Write(db =>
    {
        RewriteDialogues(level);
        // Has to be read before the write below, which overwrites the results it is compared for.
        var stored = GetLocalLevel(level.LevelId);
        // If the figures or goals differ, the results already on the passed record are written
        // instead; they are not cleared here.
        if (stored != null && stored.FiguresJSON == level.FiguresJSON && stored.LevelGoals == level.LevelGoals)
        {
            (level.BestScore, level.BestSteps, level.BestTime) = (stored.BestScore, stored.BestSteps, stored.BestTime);
            (level.LevelPassage, level.LevelPassageScores) = (stored.LevelPassage, stored.LevelPassageScores);
        }

        // Updating in place keeps the rowid, and with it the level's place among equal sort
        // numbers.
        return stored == null ? db.Insert(level) : db.Update(level);
    });

    /// <summary>Stores a community level. A preview, which has no figures, never replaces a stored level.</summary>
    public void SaveUserLevelIfNotExist(PlumoLevel level, bool isPreview) => InTransaction(() =>
    {
        // A full level is written even over a stored one; only a preview gives way.
        if (!isPreview || GetLocalLevel(level.LevelId) == null)
            UpdateLocalLevel(level);
    });

    public void ChangeLevelId(string oldId, string newId) => InTransaction(() =>
    {
        if (GetLocalLevel(oldId) is not { } level)
            return;

        // The delete goes by the record's current id, so it must precede the renaming, or the old
        // row would remain. A row already stored under the new id is replaced by SaveLevel.
        DeleteLevel(level);
        level.LevelId = newId;
        SaveLevel(level);
    });

    public void EnableStarsLevel(string levelId) => ChangeLevel(levelId, row => row.IsLevelHasStars = true);

    /// <summary>
    /// Also moves the level into the pack of user levels; of the passed record only the id and the
    /// name are used.
    /// </summary>
    public void SaveLevelName(PlumoLevel level, bool setAuthorName) => ChangeLevel(level.LevelId, row =>
    {
        row.Name = level.Name;
        row.PlumoPackId = PlumoPack.UserLevelsId;
        if (setAuthorName)
            row.Author = UserLoginManager.userName;
    });

    public void ChangeSortNum(string levelId, int sortNum) => ChangeLevel(levelId, row => row.SortNum = sortNum);

    public void UpdateDialogues(string levelId, string? dialogues) => ChangeLevel(levelId, row => row.LevelDialogues = dialogues);

    public void UpdateLevelPublished(string levelId, bool isPublished) =>
        ChangeLevel(levelId, row => row.IsPublished = isPublished);

    /// <summary>
    /// Takes each value that beats the stored one, with its run. A value that only equals it can supply a missing run.
    /// </summary>
    public void UpdateLocalLevelScores(
        string levelId, int? bestScore, int? bestSteps, float? bestTime, string? passageScores, string? passageSteps) =>
        ChangeLevel(levelId, row =>
        {
            // With 500 stored, 600 replaces score and run together, even if no run came with it;
            // another 500 only adds its run where none is stored. Comparing with null is false, so
            // a missing score changes nothing once one is stored.
            if (row.BestScore == null || bestScore > row.BestScore)
                (row.BestScore, row.LevelPassageScores) = (bestScore, passageScores);
            else if (bestScore == row.BestScore && FillsGap(row.LevelPassageScores, passageScores))
                row.LevelPassageScores = passageScores;

            // The same rule with the direction turned, as fewer steps are better.
            if (row.BestSteps == null || bestSteps < row.BestSteps)
                (row.BestSteps, row.LevelPassage) = (bestSteps, passageSteps);
            else if (bestSteps == row.BestSteps && FillsGap(row.LevelPassage, passageSteps))
                row.LevelPassage = passageSteps;

            // A time has no run of its own, so an equal one has nothing to add.
            if (row.BestTime == null || bestTime < row.BestTime)
                row.BestTime = bestTime;
        });

    public void DeleteLevelScores(string levelId, bool scores, bool steps, bool time) => ChangeLevel(levelId, row =>
    {
        // Value and run are cleared together, so no run outlives its result. With the value null,
        // UpdateLocalLevelScores takes the next one whatever its size.
        if (scores)
            (row.BestScore, row.LevelPassageScores) = (null, null);
        if (steps)
            (row.BestSteps, row.LevelPassage) = (null, null);
        if (time)
            row.BestTime = null;
    });

    private static bool FillsGap(string? stored, string? offered) =>
        string.IsNullOrEmpty(stored) && !string.IsNullOrEmpty(offered);

    private static void RewriteDialogues(PlumoLevel level)
    {
        // A missing or empty list leaves the JSON untouched, so a record loaded without its list
        // does not lose its dialogues on saving.
        if (level.Dialogues is { Count: > 0 } dialogues)
            level.LevelDialogues = ModelHelpers.DialoguesToJson(dialogues);
    }

    /// <summary>
    /// The second parameter switches the filter: true lets every row of the pack through, false
    /// only the published ones. Equal sort numbers fall back to rowid, which keeps the order
    /// stable.
    /// </summary>
    private List<PlumoLevel> LevelsOfPack(int packId, bool withUnpublished) => database.Read(db => db.Query<PlumoLevel>(
        "SELECT * FROM PlumoLevel WHERE PlumoPackId = ? AND (IsPublished OR ?) ORDER BY SortNum, rowid",
        packId, withUnpublished));

    private void ChangeLevel(string levelId, Action<PlumoLevel> change) => database.Change(levelId, change);
}
