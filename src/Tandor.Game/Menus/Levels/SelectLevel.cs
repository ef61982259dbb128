/*
 * Shows the current pack's levels as numbered tiles and opens the one clicked, in the game or in
 * the editor. OnCreate loads the levels and the player's results; OnStart then adds the admin
 * buttons and calls DrawLevels, which the editor's filter calls again. Drawing rebuilds all tiles,
 * decides which are open, and picks the page and the framed tile. A level's SortNum is rewritten
 * to its tile's position, counted from 1, and clicks use it to find the tile again.
 */
namespace Tandor.Game.Menus;

/// <summary>The levels of the current pack, ten to a page.</summary>
public sealed partial class SelectLevel : MenuScene
{
    private static readonly PerRun<bool> Forwards = new();

    public required TilePages pages;
    public required ResultTotals totals;
    public required SceneObject emptyMessage;

    private readonly MarkerFrame ActiveLevelFrame = new(nameof(ActiveLevelFrame));
    private readonly List<LevelButton> levelButtons = [];
    private List<PlumoLevel> levels = [];
    private List<UserLevelData> userData = [];

    public static bool InLevelsAnimation { get => Forwards.Value; set => Forwards.Value = value; }

    protected override BackgroundScenes Sky => BackgroundScenes.SelectLevel;

    protected override bool EntersForwards => InLevelsAnimation;

    protected override (float From, float To, float Seconds) Zoom => (0.5f, 5, 0.5f);

    private static LevelsManager Manager => LevelsManager.instance;

    /// <summary>The packaged picture of a level's board.</summary>
    public static Sprite? GetLevelImage(string? levelId) => Sprite.Find("Levels/" + levelId);

    /// <summary>A level is open when it has a result or follows one that has.</summary>
    public void DrawLevels(bool onlyPublished)
    {
        // Both must be emptied together, as AddTile numbers the levels by the count of
        // levelButtons.
        pages.Clear();
        levelButtons.Clear();
        int lastPassed = 1;
        // Starting as true opens the first level to a player with no results.
        bool isPreviousPassed = true;
        foreach (var level in levels.Where(level => level.IsPublished || !onlyPublished))
        {
            var result = userData.Find(row => row.LevelId == level.LevelId);
            // With results on levels 1 and 2 of 5, those two are passed, 3 is open and 4 and 5 are
            // locked. Editor mode and showAllLevels give every tile the passed state.
            var state = result != null || Manager.IsEditorMode || Manager.showAllLevels ? LevelButtonState.ActivePassed
                : isPreviousPassed ? LevelButtonState.ActiveNotPassed
                : LevelButtonState.Unactive;
            AddTile(level, state, result);

            // Only a real result counts here, whatever state the tile was given. SortNum is read
            // after AddTile, which has just set it to the tile's position.
            isPreviousPassed = result != null;
            if (isPreviousPassed)
                lastPassed = level.SortNum;
        }

        emptyMessage.SetActive(levelButtons.Count == 0);
        // The order matters: framing a remembered level may turn to its page, which then replaces
        // the page chosen here.
        ShowFirstPage(lastPassed);
        SetFrameOnLastOpenedLevel(lastPassed, isRecording: false);
    }

    /// <summary>
    /// Level numbers count from 1 and pages from 0: with ten to a page, level 10 is on page 0 and
    /// level 11 on page 1.
    /// </summary>
    public void SetActivePanel(int levelNumber) => SetActivePanelByIndex((levelNumber - 1) / TilePages.PageSize);

    public void SetActivePanelByIndex(int index) => pages.Show(index);

    /// <summary>Frames the clicked level and remembers it, or else frames the remembered one and turns to its page.</summary>
    public void SetFrameOnLastOpenedLevel(int levelNumber, bool isRecording)
    {
        // The number is used only when recording, and must then lie between 1 and the count of
        // tiles. Otherwise the remembered id decides, and nothing is framed if it is empty or not
        // among the tiles drawn.
        if (isRecording)
        {
            var clicked = levelButtons[levelNumber - 1];
            Manager.SetPackLastOpenedLevel(Manager.packId, clicked.LevelId ?? "");
            ActiveLevelFrame.SetOn(clicked.Owner, isAnimated: false);
        }
        else if (Manager.PackLastOpenedLevel.GetValueOrDefault(Manager.packId) is { Length: > 0 } levelId
            && levelButtons.FindIndex(tile => tile.LevelId == levelId) is >= 0 and var index)
        {
            SetActivePanel(index + 1);
            ActiveLevelFrame.SetOn(levelButtons[index].Owner, isAnimated: true);
        }
    }

    public void OnLevelBttnClick(PlumoLevel level)
    {
        // The click is recorded before either branch loads another scene, so that this tile is
        // framed on return.
        SetFrameOnLastOpenedLevel(level.SortNum, isRecording: true);
        SoundManager.PlaySound("UIButton-click", SoundChannel.First);
        if (Manager.IsEditorMode)
        {
            Edit(level);
            return;
        }

        Manager.SetLevel(level);
        MenuActions.Load("Game");
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // A run that begins in this scene has had no screen to choose a pack on.
        if (Manager.packId == 0)
            Manager.SetPack(Manager.GetLocalPacks(admin: false).MinBy(pack => pack.SortNum));

        levels = Manager.GetLocalLevels(Manager.packId, Manager.IsEditorMode);
        Manager.AddLevelsToPack(levels);
        levels.ForEach(level => level.Sprite = GetLevelImage(level.LevelId));
        // In editor mode a blank record goes first, so the stored levels in the unfiltered list
        // are numbered from 2.
        if (Manager.IsEditorMode)
            levels.Insert(0, new PlumoLevel());

        userData = UserDataManager.GetUserAllLevelsDataInPack(Manager.packUniqueId);
        totals.Show(userData);
        Frame.Title.Text = Manager.pack?.LocalizedName is { Length: > 0 } name ? name : LocalizationManager.GetText("sl_title");
        // ShowFirstPage reads this back in editor mode, to return to the page that was left.
        pages.Turned += page => Manager.SetLastSelectedLevelsScreen(Manager.packId, page);
    }

    protected override void OnStart()
    {
        Enter();
        AddAdminButtons();
        SoundManager.PlayMusic("main-menu", smoothChange: false, isLooped: true, dontDestroyPlaylist: false);
        DrawLevels(onlyPublished: !Manager.IsEditorMode);
    }

    /// <summary>The record takes the number on its tile, and carries it into the game or the editor.</summary>
    private void AddTile(PlumoLevel level, LevelButtonState state, UserLevelData? result)
    {
        // The name is made before SortNum is rewritten: a record that comes with 7 but is drawn
        // third is named Level_07 and shows 3.
        string name = FormattableString.Invariant($"Level_{level.SortNum:00}");
        var tile = LevelButtonTemplate.Dress(pages.AddTile(), isNumbered: !Manager.IsEditorMode);
        levelButtons.Add(tile);
        level.SortNum = levelButtons.Count;
        tile.InitBttn(state, level, name, NumberText.Write(level.SortNum), result, () => OnLevelBttnClick(level));
        // This has to follow InitBttn, because it replaces the state and the title set there.
        if (Manager.IsEditorMode)
            AddEditorControls(tile, level);
    }

    private void ShowFirstPage(int lastPassed)
    {
        // A pack with no remembered page gives 0. The editor returns to that page while it still
        // exists; a player goes to the level after the last one passed, or to the first page once
        // every level has a result. Passing level 10 last leads to level 11, on the second page.
        int chosen = Manager.PackLastSelectedLevelsScreen.GetValueOrDefault(Manager.packId);
        if (Manager.IsEditorMode)
            SetActivePanelByIndex(chosen < pages.PageCount ? chosen : 0);
        else
            SetActivePanel(userData.Count == levels.Count ? 1 : lastPassed + 1);
    }
}
