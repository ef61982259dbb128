namespace Tandor.Game.Storage;

public sealed partial class UserDataManager
{
    /// <summary>How many of a figure a reward grants when it names no count.</summary>
    private const int UncountedReward = 20;

    private int _myCoins;
    private int _myCrystals;
    private int _editorSize;
    private bool _isReplaysEnabled;
    private List<UserFigures> _myFigures = [];

    public static int MyCoins => Loaded._myCoins;

    public static int MyCrystals => Loaded._myCrystals;

    public static int EditorSize => Loaded._editorSize;

    public static bool IsReplaysEnabled => Loaded._isReplaysEnabled;

    public static IReadOnlyList<UserFigures> MyFigures => Loaded._myFigures;

    public static void AddMyCoins(int coins) => Loaded.ChangePurse(PurseFields.Coins, db => db.AddMyCoins(coins));

    public static void AddMyCrystals(int crystals) => Loaded.ChangePurse(PurseFields.Crystals, db => db.AddMyCrystals(crystals));

    /// <param name="callback">Told whether the server took the new balance; true at once when nobody is logged in.</param>
    public static void RemoveMyCoins(int coins, Action<bool>? callback = null) =>
        Loaded.ChangePurse(PurseFields.Coins, db => db.RemoveMyCoins(coins), callback);

    /// <inheritdoc cref="RemoveMyCoins"/>
    public static void RemoveMyCrystals(int crystals, Action<bool>? callback = null) =>
        Loaded.ChangePurse(PurseFields.Crystals, db => db.RemoveMyCrystals(crystals), callback);

    public static void AddEditorSize(int editorSize) =>
        Loaded.ChangePurse(PurseFields.EditorSize, db => db.AddEditorFieldSize(editorSize));

    /// <summary>Changes this device only.</summary>
    public static void SetEditorSize(int editorSize)
    {
        if (Loaded.TryChange(db => db.SetEditorFieldSize(editorSize)))
            Loaded._editorSize = editorSize;
    }

    /// <summary>Replaces the owned count; null makes the figure unlimited.</summary>
    public static void AddMyFigures(int figureType, int? figureSpecialType, int? count) =>
        Loaded.ChangePurse(PurseFields.Figures, db => db.SetUserFigures(figureType, figureSpecialType, count));

    public static void AddMyFiguresList(int figureType, IEnumerable<int> figureSpecialTypes, int? count) =>
        Loaded.ChangePurse(PurseFields.Figures, db => db.SetUserFiguresList(figureType, figureSpecialTypes, count));

    /// <summary>
    /// Marks the pack as paid and grants its rewards in one transaction, which also reads the paid flag: they are neither lost
    /// nor paid twice.
    /// </summary>
    /// <returns>Whether this call paid them.</returns>
    public static bool PayPackRewards(string? packId, RewardPack rewards)
    {
        bool isPaid = false;
        bool isWritten = Loaded.ChangePurse(PurseFields.Coins | PurseFields.EditorSize | PurseFields.Figures, db =>
        {
            if (db.GetUserPackData(packId) is not { RewardPaid: false })
                return;

            isPaid = true;
            db.GetIfPackPassed(packId, setRewardsPaid: true);
            foreach (var figure in rewards.figures.SelectMany(cell => cell.figures))
                db.SetUserFigures(figure.FigureType, figure.FigureSpecialType, figure.Count ?? UncountedReward);
            db.PayPackReward(packId, rewards.Coins, rewards.EditorCells);
        });

        return isWritten && isPaid;
    }

    /// <summary>
    /// Writes the change in one transaction, so that a price is never taken without its goods, and uploads it. The service
    /// counts what the change did to the balances, since that, and not the balance, is what the server adds up.
    /// </summary>
    private bool ChangePurse(PurseFields changed, Action<UserDataService> change, Action<bool>? uploaded = null)
    {
        bool isWritten = TryChange(db =>
        {
            change(db);
            db.UserPurseSetUnsynced();
        });
        ReadPurse(userDb.GetUserLevelData());

        if (isWritten)
            PursePaid(changed, uploaded);
        else
            uploaded?.Invoke(false);
        return isWritten;
    }

    /// <summary>Takes a purse change that another action wrote into the cache, and uploads it.</summary>
    private void PursePaid(PurseFields changed, Action<bool>? uploaded = null)
    {
        ReadPurse(userDb.GetUserLevelData());
        localChanges++;
        unsentPurse |= changed;
        Flush(uploaded);
    }

    private void ReadPurse(UserData? profile)
    {
        _myCrystals = UserDataService.Shown(StoredNumber.ReadInt(profile?.MyCrystals) ?? 0);
        _myCoins = UserDataService.Shown(StoredNumber.ReadInt(profile?.MyCoins) ?? 0);
        _editorSize = profile?.ShownEditorField ?? UserData.StartEditorField;
        _myFigures = userDb.GetMyFigures();
        _isReplaysEnabled = profile?.UserReplays ?? false;
    }
}
