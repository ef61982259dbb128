namespace Tandor.Game.Storage;

public sealed partial class UserDataService
{
    public List<UserLevel> GetMyLevels() => database.All<UserLevel>();

    /// <summary>A level that is listed already stays as it is.</summary>
    public void SaveMyLevel(string levelId) => database.Write(db => db.Insert(new UserLevel { LevelId = levelId }, "OR IGNORE"));

    public void DeleteMyLevel(string levelId) => database.Write(db => db.Delete<UserLevel>(levelId));

    public void PublishMyLevel(string levelId) => database.Change<UserLevel>(levelId, row => row.IsPublished = true);

    /// <summary>Lists the levels that the server holds for the player, which are published.</summary>
    public void SaveMyLevels(IEnumerable<string> levelIds) => database.Write(db =>
    {
        foreach (string levelId in levelIds.Distinct())
            db.InsertOrReplace(new UserLevel { LevelId = levelId, IsPublished = true });
    });

    public void ChangeLevelId(string oldId, string newId) => InTransaction(() =>
    {
        DeleteMyLevel(oldId);
        SaveMyLevel(newId);
    });
}
