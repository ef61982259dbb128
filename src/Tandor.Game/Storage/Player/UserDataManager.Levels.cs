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

    /// <summary>Buys the stars of a level through the server's answer to its id (<see cref="BuyStars"/>).</summary>
    public static void AddStarsToLevel(string levelId, Action<bool> callback) => BuyStars(
        levelId,
        BuyStarsPopup.Price,
        answer => EditorWebMethods.EnableStarsLevelServerUser(levelId, reply => answer(reply == "Success")),
        callback);

    /// <summary>
    /// Buys a level's stars. The price and a "paid for" mark are written first, in one write of the player's file, and only
    /// then is the server asked to let the level award them, so that a disk that cannot take the price leaves the server's level
    /// as it was. A refusal gives the price back. The level's flag in the content database follows the server's yes, now or as
    /// soon as that file takes it, and at the latest at the next start. Stars that were paid for, or that the level has already,
    /// cost nothing.
    /// </summary>
    /// <param name="enable">Asks the server, and calls back whether it agreed.</param>
    /// <param name="bought">Told whether the level's stars are the player's.</param>
    public static void BuyStars(string levelId, int price, Func<Action<bool>, IEnumerator<Wait>> enable, Action<bool> bought)
    {
        var manager = Loaded;
        bool isOwned = manager.userDb.AreStarsPaidFor(levelId)
            || LevelsManager.instance.GetLocalLevel(levelId) is { IsLevelHasStars: true };
        if (!isOwned && !manager.ChangePurse(PurseFields.Crystals, db => db.PayForStars(levelId, price)))
        {
            bought(false);
            return;
        }

        manager.StartRoutine(enable(isEnabled =>
        {
            Log.Debug($"Stars enabled for {levelId}: {isEnabled}");
            if (isEnabled)
                DiskTrouble.Keep(() => manager.userDb.GrantPaidStars(new DataService()), tell: false);
            else if (!isOwned)
                DiskTrouble.Keep(() => manager.userDb.RefundStars(levelId, price), () => manager.PursePaid(PurseFields.Crystals));
            bought(isEnabled);
        }));
    }

    public static void ViewLevel(string levelId) => Loaded.StartRoutine(UserDataHttpServices.ViewLevel(levelId));

    public static void GetRatesLevel(string levelId, Action<LevelVotingsDTO?> callback) =>
        Loaded.StartRoutine(UserDataHttpServices.GetRatesLevel(levelId, callback));

    public static void RateLevel(string levelId, bool up, int? emoji, Action<LevelVotingsDTO?> callback) =>
        Loaded.StartRoutine(UserDataHttpServices.RateLevel(levelId, up, emoji, callback));
}
