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

    /// <summary>
    /// Drops a level from the list once its content is gone or was never stored. The player need not hear of a failure: a listed
    /// level without content is dropped at the next start too.
    /// </summary>
    public static void ForgetMyLevel(string levelId) => DiskTrouble.Keep(() => Loaded.userDb.DeleteMyLevel(levelId), tell: false);

    public static bool PublishMyLevel(string levelId) => Loaded.TryChange(db => db.PublishMyLevel(levelId));

    public static bool ChangeLevelId(string oldId, string newId) => Loaded.TryChange(db => db.ChangeLevelId(oldId, newId));

    /// <summary>Asks the server to let a level award stars, and pays for them once it has (<see cref="PayForStars"/>).</summary>
    public static void AddStarsToLevel(string levelId, Action<bool> callback) =>
        Loaded.StartRoutine(EditorWebMethods.EnableStarsLevelServerUser(levelId, reply =>
        {
            bool isEnabled = reply == "Success";
            Log.Debug($"Stars enabled for {levelId}: {isEnabled}");
            callback(isEnabled && PayForStars(levelId, BuyStarsPopup.Price));
        }));

    /// <summary>
    /// Takes the price of a level's stars and records them as paid, in one write of the player's file; the level's flag in the
    /// content database follows, now or, when that file cannot take it, as soon as it can and at the latest at the next start.
    /// Stars that were paid for, or that the level has already, cost nothing.
    /// </summary>
    /// <returns>Whether the level's stars are the player's.</returns>
    public static bool PayForStars(string levelId, int price)
    {
        var manager = Loaded;
        bool isOwned = manager.userDb.AreStarsPaidFor(levelId)
            || LevelsManager.instance.GetLocalLevel(levelId) is { IsLevelHasStars: true };
        if (!isOwned && !manager.ChangePurse(PurseFields.Crystals, db => db.PayForStars(levelId, price)))
            return false;

        DiskTrouble.Keep(() => manager.userDb.GrantPaidStars(new DataService()), tell: false);
        return true;
    }

    public static void ViewLevel(string levelId) => Loaded.StartRoutine(UserDataHttpServices.ViewLevel(levelId));

    public static void GetRatesLevel(string levelId, Action<LevelVotingsDTO?> callback) =>
        Loaded.StartRoutine(UserDataHttpServices.GetRatesLevel(levelId, callback));

    public static void RateLevel(string levelId, bool up, int? emoji, Action<LevelVotingsDTO?> callback) =>
        Loaded.StartRoutine(UserDataHttpServices.RateLevel(levelId, up, emoji, callback));
}
