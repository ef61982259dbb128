namespace Tandor.Game.Storage;

/// <summary>
/// Where every screen reads and changes the player's own data. A change is written to the player database first and sent to
/// the server afterwards; the profile is cached in memory.
/// </summary>
public sealed partial class UserDataManager : Component
{
    private static readonly PerRun<UserDataManager?> Registered = new();

    private UserDataService userDb = new();
    private bool isInited;
    private bool _isLowBackground;
    private bool _backgroundAdminSettings;
    private bool _isSoundOff;
    private bool _isMusicOff;
    private Language _language;
    private bool _isFirstStart;
    private bool _isFirstStartPlaying;

    /// <summary>The run's manager, made on first use; null once the game is closing.</summary>
    public static UserDataManager? Instance => Single.OrNull();

    public static bool IsLowBackground => Loaded._isLowBackground;

    /// <summary>An administrator's setting: levels are shown without a sky.</summary>
    public static bool RemoveBackground => Loaded._backgroundAdminSettings;

    public static bool IsSoundOff => Loaded._isSoundOff;

    public static bool IsMusicOff => Loaded._isMusicOff;

    public static Language Language => Loaded._language;

    public static bool IsFirstPlay => Loaded._isFirstStartPlaying;

    private static UserDataManager Single =>
        Registered.Value ?? new SceneObject("UserDataManager (singleton)").Add<UserDataManager>();

    /// <summary>The manager with the player's data read.</summary>
    private static UserDataManager Loaded
    {
        get
        {
            Init();
            return Single;
        }
    }

    /// <summary>Reads the player's data if they were never read, or when forced to.</summary>
    public static void Init(bool force = false)
    {
        if (force || !Single.isInited)
            Single.InitInternal();
    }

    // A setting changes in memory only once it is on the disk, so that the game never shows what the next start forgets.
    public static void SetSound(bool soundOff)
    {
        if (Loaded.TryChange(db => db.SetSound(soundOff)))
            Loaded._isSoundOff = soundOff;
    }

    public static void SetMusic(bool musicOff)
    {
        if (Loaded.TryChange(db => db.SetMusic(musicOff)))
            Loaded._isMusicOff = musicOff;
    }

    public static void SetBackgroundSettings(bool lowBack)
    {
        if (!Loaded.TryChange(db => db.SetBackgroundSettings(lowBack)))
            return;

        Loaded._isLowBackground = lowBack;
        Loaded._isFirstStart = false;
    }

    public static void SetBackgroundAdminSettings(bool setting)
    {
        if (Loaded.TryChange(db => db.SetBackgroundAdminSettings(setting)))
            Loaded._backgroundAdminSettings = setting;
    }

    /// <summary>Lets the game choose the sky's quality at the first start, but never over the player's own choice.</summary>
    public static void SetLowBackgroundSettingsForNewUser(bool lowBack)
    {
        if (IsFirstStart())
            SetBackgroundSettings(lowBack);
    }

    public static bool IsFirstStart() => Registered.Value != null && Loaded._isFirstStart;

    public static void SetFirstAppStart()
    {
        if (Loaded.TryChange(db => db.SetFirstAppStart()))
            Loaded._isFirstStart = false;
    }

    public static void SetFirstPlay(bool isFirst = false) => Loaded._isFirstStartPlaying = isFirst;

    public static void SetLanguage(int langId) => Loaded.SetLanguageInternal(langId);

    protected override void OnCreate()
    {
        if (Registered.Value != null)
            return;

        Registered.Value = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnStart() => Init();

    /// <summary>Writes all of the change or, on a full disk, none: the player is told, and the game goes on.</summary>
    private bool TryChange(Action<UserDataService> change) => DiskTrouble.Survive(() => change(userDb));

    private void InitInternal()
    {
        ReadPlayerData();
        if (UserLoginManager.isLoggedIn)
            StartSync(() => Log.Debug("Account synced"));
    }

    private void ReadPlayerData()
    {
        // Set first: relabelling the screen and starting the sync both read the manager.
        isInited = true;
        userDb = new UserDataService();

        var profile = userDb.GetUserLevelData();
        ReadSettings(profile);
        ReadPurse(profile);
        _myTips = userDb.GetMyTips();
        unsentPurse = profile is { IsSynced: false } ? PurseFields.All : PurseFields.None;

        GetLocalization();
    }

    private void ReadSettings(UserData? profile)
    {
        _isLowBackground = profile?.LowBackground ?? false;
        _backgroundAdminSettings = profile?.RemoveBackground ?? false;
        _isSoundOff = profile?.SoundOff ?? false;
        _isMusicOff = profile?.MusicOff ?? false;
        _language = profile?.Language ?? Language.English;

        _isFirstStart = userDb.IsFirstAppStart();
        _isFirstStartForAds |= _isFirstStart;
        _isFirstStartPlaying |= _isFirstStart;
        _isAdsDisabled = userDb.IsAdsDisabled();
    }

    private void SetLanguageInternal(int langId)
    {
        if (!TryChange(db => db.SetLanguage(langId)))
            return;

        _language = langId == 0 ? Language.English : Language.Russian;
        GetLocalization();
        if (UserLoginManager.isLoggedIn)
            StartRoutine(UserDataHttpServices.SaveMyLanguage(langId, _ => { }));
    }

    private void GetLocalization()
    {
        if (_language == Language.Russian)
            LocalizationManager.LoadLocalizedText(LocalizationManager.RussianTable, Theme.RussianFont);
        else
            LocalizationManager.LoadLocalizedText(LocalizationManager.EnglishTable, Theme.EnglishFont);
    }
}
