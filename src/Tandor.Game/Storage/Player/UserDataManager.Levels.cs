namespace Tandor.Game.Storage;

public sealed partial class UserDataManager
{
    public static List<UserLevel> GetMyLevels() => Loaded.userDb.GetMyLevels();

    public static void SaveMyLevel(string levelId) => Loaded.userDb.SaveMyLevel(levelId);

    /// <summary>Safe on a worker thread.</summary>
    public static void SaveMyLevels(IEnumerable<string> levelIds) => new UserDataService().SaveMyLevels(levelIds);

    public static void DeleteMyLevel(string levelId) => Loaded.userDb.DeleteMyLevel(levelId);

    public static void PublishMyLevel(string levelId) => Loaded.userDb.PublishMyLevel(levelId);

    public static void ChangeLevelId(string oldId, string newId) => Loaded.userDb.ChangeLevelId(oldId, newId);

    /// <summary>Asks the server to let a level that the player made award stars.</summary>
    public static void AddStarsToLevel(string levelId, Action<bool> callback) =>
        Loaded.StartRoutine(EditorWebMethods.EnableStarsLevelServerUser(levelId, reply =>
        {
            bool isEnabled = reply == "Success";
            Log.Debug($"Stars enabled for {levelId}: {isEnabled}");
            if (isEnabled)
                LevelsManager.instance.EnableStarsLevel(levelId);
            callback(isEnabled);
        }));

    public static void ViewLevel(string levelId) => Loaded.StartRoutine(UserDataHttpServices.ViewLevel(levelId));

    public static void GetRatesLevel(string levelId, Action<LevelVotingsDTO?> callback) =>
        Loaded.StartRoutine(UserDataHttpServices.GetRatesLevel(levelId, callback));

    public static void RateLevel(string levelId, bool up, int? emoji, Action<LevelVotingsDTO?> callback) =>
        Loaded.StartRoutine(UserDataHttpServices.RateLevel(levelId, up, emoji, callback));
}
