namespace Tandor.Game.Storage;

public sealed partial class UserDataManager
{
    /// <summary>In coins.</summary>
    public const int CostHint = 20;

    /// <summary>In coins.</summary>
    public const int CostPassage = 100;

    /// <summary>In coins.</summary>
    public const int CostPassageScores = 100;

    /// <summary>In crystals.</summary>
    public const int CostReplays = 5;

    private const int LargeEditorField = 30;
    private const int FiguresPerPurchase = 10;
    private const int VariantsPerPurchase = 4;

    private List<UserTips> _myTips = [];

    public static IReadOnlyList<UserTips> MyTips => Loaded._myTips;

    /// <summary>Nobody pays twice for the same path.</summary>
    private static bool AreSolutionsAlike =>
        LevelsManager.instance.level is { } level && level.LevelPassage == level.LevelPassageScores;

    public static UserTips? UserTipsByLevelId(string? levelId) => Loaded._myTips.Find(tips => tips.LevelId == levelId);

    public static void ShowStore() => LevelsManager.instance.ShowShopPopup();

    public static void BuyHint(string levelId, Action<bool> callback) =>
        Loaded.BuyTip(levelId, CostHint, held => held.LevelHints, db =>
        {
            db.AddHint(levelId);
            db.CountGood("hint", levelId, CostHint, inCrystals: false);
        }, callback);

    public static void BuyLevelPassage(string levelId, Action<bool> callback) =>
        Loaded.BuySolution(levelId, CostPassage, "passage", steps: true, score: AreSolutionsAlike, callback);

    public static void BuyLevelPassageScores(string levelId, Action<bool> callback) =>
        Loaded.BuySolution(levelId, CostPassageScores, "scores", steps: AreSolutionsAlike, score: true, callback);

    public static void BuyReplaysEnabled(Action<bool> callback) =>
        callback(Loaded._isReplaysEnabled || Loaded.TryBuy(CostReplays, ShopСurrency.PurpleCrystal, PurseFields.Replays, db =>
        {
            db.SetReplaysEnabled();
            db.CountGood("replays", "", CostReplays, inCrystals: true);
        }));

    /// <returns>Whether the goods are the player's.</returns>
    public static bool Trade(ShopOffer offer) =>
        Loaded.TryBuy(offer.Price, offer.Payment, PurseFields.Coins | PurseFields.Crystals, db =>
        {
            if (offer.Goods == ShopСurrency.Coin)
                db.AddMyCoins(offer.Amount);
            else
                db.AddMyCrystals(offer.Amount);
        });

    /// <summary>
    /// Always calls back, so that the caller can close what it opened: false when the purse is short (the store is open then),
    /// when the currency is unknown, and when the purchase could not be stored.
    /// </summary>
    /// <param name="figureType">Null buys the large editor field.</param>
    public static void BuyFiguresInEditor(
        FigureTypes? figureType, int subFiguresCount, int? subFigureIndex, int price, ShopСurrency currency,
        Action<bool> callback)
    {
        if (!Enum.IsDefined(currency))
        {
            callback(false);
            return;
        }

        bool inCrystals = currency != ShopСurrency.Coin;
        bool isBought = figureType is { } kind
            ? Loaded.TryBuy(price, currency, PurseFields.Figures, db =>
            {
                // A set of variants is sold again, for the next ones; a single figure is held once.
                if (OpenFigures(db, kind, subFiguresCount, subFigureIndex) is [_] opened)
                    db.CountGood("figures", ModelHelpers.MyFiguresToString(opened), price, inCrystals);
            })
            : Loaded.userDb.GetUserLevelData() is { EditorFieldBought: >= LargeEditorField }
            || Loaded.TryBuy(price, currency, PurseFields.EditorSize, db =>
            {
                db.BuyEditorField(LargeEditorField);
                db.CountGood("field", NumberText.Write(LargeEditorField), price, inCrystals);
            });
        callback(isBought);
    }

    /// <returns>The figures that the purchase gives.</returns>
    private static List<UserFigures> OpenFigures(UserDataService db, FigureTypes figureType, int subFiguresCount, int? subFigureIndex)
    {
        Log.Debug($"figureType: {figureType}, subFiguresCount: {subFiguresCount}, subFigureIndex: {subFigureIndex}");
        int kind = (int)figureType;
        int?[] variants = (subFiguresCount, figureType) switch
        {
            ( <= 0, _) => [null],
            ( <= VariantsPerPurchase, FigureTypes.Brick) or ( > VariantsPerPurchase, FigureTypes.Teleport) => [subFigureIndex],
            ( <= VariantsPerPurchase, _) => [.. Enumerable.Range(0, subFiguresCount).Cast<int?>()],
            _ => [.. Enumerable.Range(
                db.GetMyFigures(kind).Count >= VariantsPerPurchase ? VariantsPerPurchase : 0, VariantsPerPurchase).Cast<int?>()],
        };
        foreach (int? variant in variants)
            db.SetUserFigures(kind, variant, FiguresPerPurchase);
        return [.. variants.Select(variant => new UserFigures { FigureType = kind, FigureSpecialType = variant, Count = FiguresPerPurchase })];
    }

    /// <param name="good">The solution that was asked for, which names the purchase when one price buys both alike paths.</param>
    private void BuySolution(string levelId, int price, string good, bool steps, bool score, Action<bool> callback)
    {
        BuyTip(levelId, price, held => (!steps || held.LevelPassage) && (!score || held.LevelPassageScores), Grant, callback);

        void Grant(UserDataService db)
        {
            if (steps)
                db.AddLevelPassage(levelId);
            if (score)
                db.AddLevelPassageScores(levelId);
            db.CountGood(good, levelId, price, inCrystals: false);
        }
    }

    /// <summary>A tip is held once: one that is held already costs nothing.</summary>
    private void BuyTip(
        string levelId, int price, Func<UserTips, bool> isHeld, Action<UserDataService> grant, Action<bool> callback)
    {
        if (userDb.GetUserTips(levelId) is { } held && isHeld(held))
        {
            callback(true);
            return;
        }

        if (!TryBuy(price, ShopСurrency.Coin, PurseFields.None, grant))
        {
            callback(false);
            return;
        }

        var tips = userDb.GetUserTips(levelId)!;
        _myTips = [.. _myTips.Where(cached => cached.LevelId != levelId), tips];
        callback(true);
    }

    /// <summary>
    /// The local payment grants the goods, whatever the server says later. A player who is short gets the store.
    /// </summary>
    private bool TryBuy(int price, ShopСurrency currency, PurseFields goods, Action<UserDataService> grant)
    {
        bool inCoins = currency == ShopСurrency.Coin;
        if ((inCoins ? _myCoins : _myCrystals) < price)
        {
            ShowStore();
            return false;
        }

        return ChangePurse(goods | (inCoins ? PurseFields.Coins : PurseFields.Crystals), db =>
        {
            if (inCoins)
                db.RemoveMyCoins(price);
            else
                db.RemoveMyCrystals(price);
            grant(db);
        });
    }
}
