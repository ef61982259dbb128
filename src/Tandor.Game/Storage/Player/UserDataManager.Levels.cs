namespace Tandor.Game.Storage;

public sealed partial class UserDataManager
{
    public static List<UserLevel> GetMyLevels() => Loaded.userDb.GetMyLevels();

    // Each returns whether it was written; inside a larger action, an error undoes that action whole.
    public static bool SaveMyLevel(string levelId) => Loaded.TryChange(db => db.SaveMyLevel(levelId));

    /// <summary>Safe on a worker thread.</summary>
    public static bool SaveMyLevels(IEnumerable<string> levelIds) =>
        DiskTrouble.Survive(() => new UserDataService().SaveMyLevels(levelIds));

    public static bool DeleteMyLevel(string levelId) => Loaded.TryChange(db => db.DeleteMyLevel(levelId));

    public static bool PublishMyLevel(string levelId) => Loaded.TryChange(db => db.PublishMyLevel(levelId));

    public static bool ChangeLevelId(string oldId, string newId) => Loaded.TryChange(db => db.ChangeLevelId(oldId, newId));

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
