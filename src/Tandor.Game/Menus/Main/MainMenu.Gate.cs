namespace Tandor.Game.Menus;

// The start-up gate. It runs at every visit until the server has answered once.
public sealed partial class MainMenu
{
    private static readonly PerRun<bool> ServerAvailable = new();

    private bool isInInternet;
    private bool needUpdateUserDB;

    private static bool isServerAvailable { get => ServerAvailable.Value; set => ServerAvailable.Value = value; }

    /// <summary>Upgrades the content tables and, if that rebuilt them, installs the packaged packs. Calls back true.</summary>
    public IEnumerator<Wait> CheckDbVersion(Action<bool> callback)
    {
        LevelsManager.instance.UpdateDatabaseSchema(AppSettings.dbVersion, isRebuilt => needUpdateUserDB = isRebuilt);
        if (needUpdateUserDB)
            yield return Wait.For(InstallNewerPacks());
        callback(true);
    }

    /// <summary>The player's tables are rebuilt only together with the content's. Calls back whether they were due.</summary>
    public void UpdateUserDBSchema(Action<bool> callback)
    {
        if (needUpdateUserDB)
            new UserDataService().UpdateDatabaseSchema(_ => callback(true));
        else
            callback(false);
    }

    public void CheckIfNeedUpdateVersionLocal() => StartRoutine(InstallNewerPacks());

    private static IEnumerator<Wait> InstallNewerPacks()
    {
        decimal? newer = null;
        yield return Wait.For(LevelsManager.instance.CheckPacksLocalVersion(version => newer = version));
        if (newer is { } packaged)
            yield return Wait.For(LevelsManager.instance.UpdateLevelsFromLocal(packaged, ReportIfFailed));
    }

    private static void ReportIfFailed(string outcome)
    {
        if (outcome == "error")
            ShowMessage("mm_error");
    }

    private static void ShowMessage(string key) =>
        LevelsManager.instance.ShowMessagePopup(LocalizationManager.GetLocalizedValue(key));

    private static IEnumerator<Wait> RestoreSession()
    {
        bool isAnswered = UserLoginManager.isLoggedIn;
        if (!isAnswered)
            UserLoginManager.instance.CheckLogin(_ => isAnswered = true);
        while (!isAnswered)
            yield return Wait.Frame;
    }

    private IEnumerator<Wait> Open(SceneObject loading)
    {
        // A session restored at the gate has synced already.
        bool wasLoggedIn = UserLoginManager.isLoggedIn;
        if (!AppSettings.IsDataLoaded)
            yield return Wait.For(PassGate());
        if (wasLoggedIn)
            UserDataManager.SyncAccount(ShowStars);

        SetLoggedMenuStates();
        InitScene();
        loading.Destroy();
    }

    private IEnumerator<Wait> PassGate()
    {
        yield return Wait.For(NetworkHelpers.IsServerIsAvailable(answers => isServerAvailable = answers));
        if (!isServerAvailable)
            yield break;

        yield return Wait.For(CheckDbVersion(_ => { }));
        yield return Wait.For(RestoreSession());
        UpdateUserDBSchema(_ => AppSettings.IsDataLoaded = true);
    }
}
