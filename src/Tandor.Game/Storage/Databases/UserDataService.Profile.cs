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

    public void SetEditorFieldSize(int size) => ChangeProfile(row => row.EditorField = size);

    public int AddEditorFieldSize(int cellsCount) => ChangeProfile(row => row.EditorField += cellsCount).EditorField ?? 0;

    public bool SetReplaysEnabled() => ChangeProfile(row => row.UserReplays = true).UserReplays;

    public int AddMyCoins(int coins) => SetCoins(Balance(Profile?.MyCoins) + coins);

    public int AddMyCrystals(int crystals) => SetCrystals(Balance(Profile?.MyCrystals) + crystals);

    public int RemoveMyCoins(int coins) => Profile is { } row ? SetCoins(Math.Max(0, Balance(row.MyCoins) - coins)) : 0;

    public int RemoveMyCrystals(int crystals) =>
        Profile is { } row ? SetCrystals(Math.Max(0, Balance(row.MyCrystals) - crystals)) : 0;

    public bool IsFirstAppStart() => Facts is not { AlreadyPlayed: true };

    /// <summary>Once the game has been played, that is never taken back.</summary>
    public bool SetFirstAppStart(bool alreadyPlayed = true) =>
        ChangeFacts(row => row.AlreadyPlayed |= alreadyPlayed).AlreadyPlayed;

    public int GetGamePlayedSeconds() => Facts?.GameTotalSeconds ?? 0;

    public int AddGamePlayedSeconds(int addSeconds) => ChangeFacts(row => row.GameTotalSeconds += addSeconds).GameTotalSeconds;

    public int ResetGamePlayedSeconds() => ChangeFacts(row => row.GameTotalSeconds = 0).GameTotalSeconds;

    public bool IsAdsDisabled() => Facts?.AdsDisabled ?? false;

    public bool SetAdsDisabled(bool setDisabled = true) => ChangeFacts(row => row.AdsDisabled = setDisabled).AdsDisabled;

    private static int Balance(string? stored) => StoredNumber.ReadInt(stored) ?? 0;

    private int SetCoins(int balance)
    {
        int change = balance - Balance(Profile?.MyCoins);
        ChangeProfile(row =>
        {
            (row.MyCoins, row.IsSynced) = (StoredNumber.Write(balance), false);
            CountPurseChange(row, change, 0);
        });
        return balance;
    }

    private int SetCrystals(int balance)
    {
        int change = balance - Balance(Profile?.MyCrystals);
        ChangeProfile(row =>
        {
            (row.MyCrystals, row.IsSynced) = (StoredNumber.Write(balance), false);
            CountPurseChange(row, 0, change);
        });
        return balance;
    }

    private UserData ChangeProfile(Action<UserData> change) => ChangeOrAdd(() => Profile, change);

    private UserSpecialData ChangeFacts(Action<UserSpecialData> change) => ChangeOrAdd(() => Facts, change);
}
