/*
 * Records the tips granted for levels and the editor figures owned, as rows of the player's
 * database. Changes go through ChangeOrAdd, which takes a lookup and a change; the change writes
 * the key fields too, since a new row lacks them. The tip methods differ only in the flag that
 * they hand to AddTip.
 */
namespace Tandor.Game.Storage;

public sealed partial class UserDataService
{
    public List<UserTips> GetMyTips() => database.All<UserTips>();

    public UserTips? GetUserTips(string levelId) => GetMyTips().Find(row => row.LevelId == levelId);

    public UserTips AddHint(string levelId) => AddTip(levelId, row => row.LevelHints = true);

    public UserTips AddLevelPassage(string levelId) => AddTip(levelId, row => row.LevelPassage = true);

    public UserTips AddLevelPassageScores(string levelId) => AddTip(levelId, row => row.LevelPassageScores = true);

    public List<UserFigures> GetMyFigures(int? type = null) =>
        database.All<UserFigures>().FindAll(row => type == null || row.FigureType == type);

    /// <summary>Replaces the owned count; null makes the figure unlimited.</summary>
    public void SetUserFigures(int figureType, int? figureSpecialType, int? count) => ChangeOrAdd(
        () => GetMyFigures(figureType).Find(row => row.FigureSpecialType == figureSpecialType),
        row => (row.FigureType, row.FigureSpecialType, row.Count) = (figureType, figureSpecialType, count));

    /// <summary>
    /// One transaction holds all the variants, so an error at one undoes those before it.
    /// </summary>
    public void SetUserFiguresList(int figureType, IEnumerable<int> figureSpecialTypes, int? count) => InTransaction(() =>
    {
        foreach (int variant in figureSpecialTypes)
            SetUserFigures(figureType, variant, count);
    });

    private UserTips AddTip(string levelId, Action<UserTips> grant) => ChangeOrAdd(() => GetUserTips(levelId), row =>
    {
        // Sets one flag only, so the tips granted earlier for the level stay.
        grant(row);
        (row.LevelId, row.IsSynced) = (levelId, false);
    });
}
