namespace Tandor.Game.Storage;

public sealed partial class UserDataService
{
    private UserData? Profile => GetMyDataProfiles().FirstOrDefault();

    private UserSpecialData? Facts => database.All<UserSpecialData>().FirstOrDefault();

    /// <summary>The profile row, if there is one.</summary>
    public UserData? GetUserLevelData() => Profile;

    public List<UserData> GetMyDataProfiles() => database.All<UserData>();

    public bool SetBackgroundSettings(bool setting) => ChangeProfile(row => row.LowBackground = setting).LowBackground;

    public bool SetSound(bool soundOff) => ChangeProfile(row => row.SoundOff = soundOff).SoundOff;

    public bool SetMusic(bool musicOff) => ChangeProfile(row => row.MusicOff = musicOff).MusicOff;

    public void SetLanguage(int langId) => ChangeProfile(row => row.LanguageId = langId);

    public bool GetBackgroundAdminSettings() => Profile?.RemoveBackground ?? false;

    public bool SetBackgroundAdminSettings(bool setting) => ChangeProfile(row => row.RemoveBackground = setting).RemoveBackground;

    /// <summary>The field of this device as it is typed in, with nothing bought above it; not counted.</summary>
    public void SetEditorFieldSize(int size) => ChangeProfile(row => (row.EditorField, row.EditorFieldBought) = (size, 0));

    /// <summary>
    /// Not counted: a field that is bought travels as the size that it gives, which the account's field is at least, and the
    /// cells that come later add to the field that the cells make, not to it.
    /// </summary>
    public void BuyEditorField(int size) => ChangeProfile(row => row.EditorFieldBought = Math.Max(row.EditorFieldBought, size));

    /// <summary>Counted, since the server adds up the cells that each device added.</summary>
    /// <returns>The editor's field.</returns>
    public int AddEditorFieldSize(int cellsCount) => ChangeProfile(row =>
    {
        row.EditorField = (row.EditorField ?? UserData.StartEditorField) + cellsCount;
        CountPurseChange(row, 0, 0, cellsCount);
    }).ShownEditorField;

    public bool SetReplaysEnabled() => ChangeProfile(row => row.UserReplays = true).UserReplays;

    public int AddMyCoins(int coins) => SetCoins(Balance(Profile?.MyCoins) + coins);

    /// <summary>
    /// A coin for each star that a run gained. The account pays only for stars that it does not hold yet, so the server pays
    /// them when the result arrives and they are not counted among this device's changes.
    /// </summary>
    public void PayStars(string levelId, int stars)
    {
        SetCoins(Balance(Profile?.MyCoins) + stars, isCounted: false);
        database.Change<UserLevelData>(levelId, row => row.ArePaidHere = true);
    }

    /// <summary>
    /// A pack's reward of coins and cells, which the account pays once, on whichever device first: the server pays it when the
    /// pack's row arrives, and it is not counted among this device's changes.
    /// </summary>
    public void PayPackReward(string? packId, int coins, int cells)
    {
        SetCoins(Balance(Profile?.MyCoins) + coins, isCounted: false);
        ChangeProfile(row => row.EditorField = (row.EditorField ?? UserData.StartEditorField) + cells);
        database.Change<UserPackData>(packId, row => (row.CoinsPaidHere, row.CellsPaidHere) = (coins, cells));
    }

    public int AddMyCrystals(int crystals) => SetCrystals(Balance(Profile?.MyCrystals) + crystals);

    /// <summary>Takes no more than is shown: a sum below nothing stays where it is.</summary>
    public int RemoveMyCoins(int coins) =>
        Profile is { } row ? SetCoins(Balance(row.MyCoins) - Math.Clamp(coins, 0, Shown(Balance(row.MyCoins)))) : 0;

    /// <inheritdoc cref="RemoveMyCoins"/>
    public int RemoveMyCrystals(int crystals) =>
        Profile is { } row ? SetCrystals(Balance(row.MyCrystals) - Math.Clamp(crystals, 0, Shown(Balance(row.MyCrystals)))) : 0;

    public bool IsFirstAppStart() => Facts is not { AlreadyPlayed: true };

    /// <summary>Once the game has been played, that is never taken back.</summary>
    public bool SetFirstAppStart(bool alreadyPlayed = true) =>
        ChangeFacts(row => row.AlreadyPlayed |= alreadyPlayed).AlreadyPlayed;

    public int GetGamePlayedSeconds() => Facts?.GameTotalSeconds ?? 0;

    public int AddGamePlayedSeconds(int addSeconds) => ChangeFacts(row => row.GameTotalSeconds += addSeconds).GameTotalSeconds;

    public int ResetGamePlayedSeconds() => ChangeFacts(row => row.GameTotalSeconds = 0).GameTotalSeconds;

    public bool IsAdsDisabled() => Facts?.AdsDisabled ?? false;

    public bool SetAdsDisabled(bool setDisabled = true) => ChangeFacts(row => row.AdsDisabled = setDisabled).AdsDisabled;

    /// <summary>What a stored sum of changes leaves to show and to spend, as the server shows it.</summary>
    public static int Shown(int balance) => Math.Clamp(balance, 0, ServerCopyCheck.MostBalance);

    private static int Balance(string? stored) => StoredNumber.ReadInt(stored) ?? 0;

    /// <returns>The balance as shown.</returns>
    private int SetCoins(int balance, bool isCounted = true)
    {
        int change = balance - Balance(Profile?.MyCoins);
        ChangeProfile(row =>
        {
            (row.MyCoins, row.IsSynced) = (StoredNumber.Write(balance), false);
            if (isCounted)
                CountPurseChange(row, change, 0);
        });
        return Shown(balance);
    }

    /// <inheritdoc cref="SetCoins"/>
    private int SetCrystals(int balance)
    {
        int change = balance - Balance(Profile?.MyCrystals);
        ChangeProfile(row =>
        {
            (row.MyCrystals, row.IsSynced) = (StoredNumber.Write(balance), false);
            CountPurseChange(row, 0, change);
        });
        return Shown(balance);
    }

    private UserData ChangeProfile(Action<UserData> change) => ChangeOrAdd(() => Profile, change);

    private UserSpecialData ChangeFacts(Action<UserSpecialData> change) => ChangeOrAdd(() => Facts, change);
}
