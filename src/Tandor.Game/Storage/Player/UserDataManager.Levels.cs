using Tandor.Game.Results;

namespace Tandor.Game.Storage;

public sealed partial class UserDataManager
{
    /// <summary>Levels whose stars are being asked for, each once at a time, and who waits for the answer.</summary>
    private readonly Dictionary<string, List<Action<bool?>>> starsAsked = [];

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

    /// <summary>
    /// Buys a level's stars. The price and a "paid for" mark are written first, in one write of the player's file, and only
    /// then is the server asked to let the level award them, so that a disk that cannot take the price leaves the server's level
    /// as it was. A no gives the price back, and so does a yes for stars that the account paid for in another purchase, on
    /// another machine while the two were apart. Without an answer the stars stay paid for and are asked for again, whenever
    /// what waits goes up, until the server says yes or no. The level's flag in the content database follows the server's yes,
    /// now or as soon as that file takes it, and at the latest at the next start. Stars that were paid for, or that the level
    /// has already, cost nothing.
    /// </summary>
    /// <param name="callback">Told whether the server holds the level's stars.</param>
    /// <param name="won">The stars of the win that they are bought from, which are saved and paid with the server's yes,
    /// whenever it comes.</param>
    public static void AddStarsToLevel(string levelId, Action<bool> callback, StarRating? won = null) =>
        BuyStars(levelId, BuyStarsPopup.Price, callback, won);

    /// <inheritdoc cref="AddStarsToLevel"/>
    /// <remarks>Every level's stars have one price, which a no gives back.</remarks>
    public static void BuyStars(string levelId, int price, Action<bool> bought, StarRating? won = null)
    {
        var manager = Loaded;
        bool isOwned = manager.userDb.AreStarsPaidFor(levelId)
            || LevelsManager.instance.GetLocalLevel(levelId) is { IsLevelHasStars: true };
        if (!isOwned && !manager.ChangePurse(PurseFields.Crystals, db => db.PayForStars(levelId, price, won)))
        {
            bought(false);
            return;
        }

        // A win whose stars were paid for already, and still wait for the server, keeps its stars with them.
        if (isOwned && won is { } later && manager.userDb.GetStarsAwaitingServer().Contains(levelId))
            DiskTrouble.Keep(() => manager.userDb.KeepWonStars(levelId, later), tell: false);
        manager.AskForStars(levelId, isEnabled => bought(isEnabled == true));
    }

    /// <summary>Asks again for the stars that were paid for and that the server has not answered for.</summary>
    private void AskForPaidStars()
    {
        foreach (string levelId in userDb.GetStarsAwaitingServer())
            AskForStars(levelId, _ => { });
    }

    /// <param name="answered">Told the server's yes or no, or null without one.</param>
    private void AskForStars(string levelId, Action<bool?> answered)
    {
        if (starsAsked.TryGetValue(levelId, out var waiting))
        {
            waiting.Add(answered);
            return;
        }

        starsAsked[levelId] = [answered];
        StartRoutine(EditorWebMethods.EnableLevelStars(levelId, userDb.GetStarsPurchase(levelId)?.Name, answer =>
        {
            starsAsked.Remove(levelId, out var told);
            Log.Debug($"Stars of {levelId}: {answer}");

            // Only a purchase that still waits is paid back, once: a level whose stars were enabled keeps their price.
            bool isWaiting = userDb.GetStarsAwaitingServer().Contains(levelId);
            if (answer == StarsAnswer.Held && isWaiting)
            {
                DiskTrouble.Keep(
                    () => userDb.StarsHeldAlready(levelId, BuyStarsPopup.Price), () => PursePaid(PurseFields.Crystals));
                DiskTrouble.Keep(() => userDb.GrantPaidStars(new DataService()), tell: false);
            }
            else if (answer is StarsAnswer.Enabled or StarsAnswer.Held)
            {
                TakeEnabledStars(levelId);
            }
            else if (answer == StarsAnswer.Refused && isWaiting)
            {
                DiskTrouble.Keep(() => userDb.RefundStars(levelId, BuyStarsPopup.Price), () => PursePaid(PurseFields.Crystals));
            }

            bool? isEnabled = answer switch
            {
                StarsAnswer.Enabled or StarsAnswer.Held => true,
                StarsAnswer.Refused => false,
                _ => null,
            };
            if (isEnabled == true)
                SaveWonStars(levelId);
            told!.ForEach(waiter => waiter(isEnabled));
        }));
    }

    /// <summary>
    /// The stars of the win that they were bought from are the player's now, and paid as new stars, once: a popup that heard the
    /// yes itself saves them again and finds nothing new.
    /// </summary>
    private void SaveWonStars(string levelId)
    {
        if (userDb.GetStarsPurchase(levelId) is not { Won: { } won })
            return;

        SaveMyDataStars(levelId, PlumoPack.UserLevelsUniqueId, won.scoreStars, won.timeStars, won.stepsStars, payNewStars: true);
        DiskTrouble.Keep(() => userDb.ForgetWonStars(levelId), tell: false);
    }

    /// <summary>The player's file learns first that the server holds them, and the content database follows from it.</summary>
    private void TakeEnabledStars(string levelId)
    {
        DiskTrouble.Keep(
            () =>
            {
                if (userDb.AreStarsPaidFor(levelId))
                    userDb.StarsEnabledOnServer(levelId);
            },
            tell: false);
        DiskTrouble.Keep(() => userDb.GrantPaidStars(new DataService()), tell: false);
    }

    public static void ViewLevel(string levelId) => Loaded.StartRoutine(UserDataHttpServices.ViewLevel(levelId));

    public static void GetRatesLevel(string levelId, Action<LevelVotingsDTO?> callback) =>
        Loaded.StartRoutine(UserDataHttpServices.GetRatesLevel(levelId, callback));

    public static void RateLevel(string levelId, bool up, int? emoji, Action<LevelVotingsDTO?> callback) =>
        Loaded.StartRoutine(UserDataHttpServices.RateLevel(levelId, up, emoji, callback));
}
