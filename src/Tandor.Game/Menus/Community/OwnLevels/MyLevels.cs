namespace Tandor.Game.Menus;

/// <summary>The levels that the player has made: the way into the editor, and to publishing and sharing them.</summary>
public sealed partial class MyLevels : MenuScene
{
    private static readonly PerRun<bool> Forwards = new();
    private static readonly PerRun<bool> MyLevelOpened = new();

    private List<UserLevel> myLevels = [];

    /// <summary>In tile order. The first is an empty record that stands for a new level.</summary>
    private List<PlumoLevel> levels = [];

    public static bool InLevelsAnimation { get => Forwards.Value; set => Forwards.Value = value; }

    /// <summary>The level being played is one of the player's own uploaded levels.</summary>
    public static bool IsMyLevelOpened { get => MyLevelOpened.Value; set => MyLevelOpened.Value = value; }

    public required TilePages Pages { get; init; }

    public required SceneObject EmptyMessage { get; init; }

    protected override BackgroundScenes Sky => BackgroundScenes.MyLevels;

    protected override bool EntersForwards => InLevelsAnimation;

    private static LevelsManager Levels => LevelsManager.instance;

    public static Sprite? GetLevelImage(string levelImage) => LevelPictures.Load(IOHelpers.LevelImagesFolder, levelImage);

    public void GetData()
    {
        myLevels = UserDataManager.GetMyLevels();
        var stored = Levels.GetLocalLevels(myLevels.Select(row => row.LevelId));
        stored.ForEach(level => level.Sprite = GetLevelImage(LevelPictures.FileName(level)));
        levels = [new PlumoLevel(), .. stored.OrderByDescending(level => level.SortNum)];
    }

    /// <summary>Downloads the player's levels from the server, and calls back however that ends.</summary>
    public void SyncServerData(Action<bool> callback)
    {
        var loading = Levels.ShowLoadingPopup().Require<LoadPopup>();
        loading.LeaveWith(Frame.Back);
        StartRoutine(EditorWebMethods.GetMyLevels(report =>
        {
            if (report is not ("ok" or "error"))
            {
                loading.ShowText(Translate(report));
                return;
            }

            loading.Owner.Destroy();
            // A download that the disk could not take is explained by the disk's notice alone.
            if (report == "ok")
                GetData();
            else if (!DiskTrouble.IsUntold)
                Levels.ShowMessagePopup(LocalizationManager.GetLocalizedValue("mm_error"));
            callback(true);
        }));
    }

    public void DrawLevels()
    {
        Pages.Clear();
        foreach (var (index, level) in levels.Index())
            AddTile(level, $"Level_{index + 1:00}");
        EmptyMessage.SetActive(levels.Count == 1);
        SetActivePanelByIndex(0);
    }

    public void SetActivePanelByIndex(int? index) => Pages.Show(index ?? 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        GetData();
    }

    protected override void OnStart()
    {
        SoundManager.PlayMusic("main-menu", false, true, false);
        Pages.Turned += page => Levels.SetLastSelectedLevelsScreen(Levels.packId, page);

        var loading = Levels.ShowLoadingPopup();
        loading.Require<LoadPopup>().LeaveWith(Frame.Back);
        StartRoutine(EditorWebMethods.GetMyLevelsCount(onServer =>
        {
            loading.Destroy();

            // The server knows nothing of drafts, so they do not count.
            if (myLevels.Count(row => row.IsPublished) < onServer)
                SyncServerData(_ => Show());
            else
                Show();
        }));

        void Show()
        {
            Enter();
            DrawLevels();
        }
    }

    /// <summary>The download words its progress in English.</summary>
    private static string Translate(string report) => report
        .Replace("DOWNLOADING", LocalizationManager.GetText("ml_downloading"))
        .Replace("UPDATING LOCAL RESOURCES", LocalizationManager.GetText("ml_updating"));

    private void Refresh()
    {
        GetData();
        DrawLevels();
    }

    private MyLevelButtonState StateOf(PlumoLevel level) => myLevels.Find(row => row.LevelId == level.LevelId) switch
    {
        null => MyLevelButtonState.NewLevel,
        { IsPublished: true } => MyLevelButtonState.Uploaded,
        _ => Levels.IfMyLevelFinished(level.LevelId) ? MyLevelButtonState.LocalFinished : MyLevelButtonState.LocalNotFinished,
    };

    private void AddTile(PlumoLevel level, string name)
    {
        var state = StateOf(level);
        Action click = state == MyLevelButtonState.Uploaded
            ? () => OnPublishedBttnLevelClick(level)
            : () => OnLevelBttnClick(level, state == MyLevelButtonState.NewLevel);
        var tile = LevelButtonMyTemplate.Dress(Pages.AddTile());
        tile.InitBttn(
            state, level.LevelId, level.Name, name, level.Sprite, click,
            () => OnDeleteBttnClick(level), () => OnUploadBttnClick(level), () => OnCodeBttn(level));
        WholeBoard.Of(tile.thumbImg)?.Level = level;
    }
}
