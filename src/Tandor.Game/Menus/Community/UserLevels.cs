/*
 * Shows one community list as pages of tiles and starts the level whose tile is clicked. OnCreate
 * settles the category first, because the title, the cached list and the last seen page depend on
 * it. OnStart then asks LoadLevels for that page, and it calls DrawLevels at once or after a
 * fetch; turning a page takes the same path. The cached list outlasts the screen, while the tiles
 * belong to it.
 */
namespace Tandor.Game.Menus;

/// <summary>One list of the levels that players have published, fetched a page at a time.</summary>
public sealed partial class UserLevels : MenuScene
{
    private readonly MarkerFrame ActiveLevelFrame = new(nameof(ActiveLevelFrame));

    public required TilePages Pages { get; init; }

    public required ResultTotals Totals { get; init; }

    protected override BackgroundScenes Sky => BackgroundScenes.UsersLevels;

    protected override bool EntersForwards => InLevelsAnimation;

    /// <summary>A level's picture comes with its page, so here it is only read.</summary>
    public static Sprite? GetLevelImage(string levelImage) => LevelPictures.Load(IOHelpers.UserLevelsFolder, levelImage);

    /// <summary>Adds the tiles of the listed levels that have none yet, and shows a page.</summary>
    public void DrawLevels(List<PlumoLevel> levelsList, int activeScreenIndex)
    {
        // Relies on tiles standing in list order and on the cache adding new levels at the end.
        // With 10 tiles and 25 cached levels, the last 15 are drawn.
        var undrawn = levelsList[Pages.TileCount..];
        var results = UserDataManager.GetUserAllLevelsDataById(undrawn.Select(level => level.LevelId));
        foreach (var (index, level) in undrawn.Index())
        {
            level.SortNum = index + 1;
            // A cached record keeps the picture it got on an earlier visit, so the disk is read
            // only for those without one.
            level.Sprite ??= GetLevelImage(LevelPictures.FileName(level));
            var tile = AddTile(level, results.Find(result => result.LevelId == level.LevelId));
            if (level.LevelId == GetLastPlayedLevel())
                SetFrameOnLastOpenedLevel(tile, force: false);
        }

        Pages.Show(activeScreenIndex);
    }

    /// <param name="force">The frame jumps there without its animation.</param>
    public void SetFrameOnLastOpenedLevel(LevelButton levelButton, bool force) =>
        ActiveLevelFrame.SetOn(levelButton.Owner, !force);

    public void OnLevelBttnClick(PlumoLevel level, LevelButton lvlBttn)
    {
        SoundManager.PlaySound("UIButton-click", SoundChannel.First);
        MyLevels.IsMyLevelOpened = false;
        // Comes before Play, which may leave the screen at once; the cache then already knows
        // which page to return to.
        SetLastPlayedLevel(level.LevelId);
        SetFrameOnLastOpenedLevel(lvlBttn, force: true);
        UserLevelLauncher.Play(this, level.LevelId, level, failed: _ => LevelsManager.instance.ShowErrorPopup());
        UserDataManager.ViewLevel(level.LevelId);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A number that is no defined category leaves levelsType as it was, which is Newest at the
        // start of a run.
        if ((UserLevelsType)UserPacks.userLevelsTypeId is var picked && Enum.IsDefined(picked))
            levelsType = picked;

        Frame.SetTitleKey(levelsType.TitleKey());
        Totals.Show(UserDataManager.GetUserAllLevelsDataInPack(PlumoPack.UserLevelsUniqueId));
    }

    protected override void OnStart()
    {
        Pages.Turned += page =>
        {
            LevelsManager.instance.SetLastSelectedLevelsScreen(LevelsManager.instance.packId, page);
            LoadLevels(page, startAnimation: false);
        };
        LoadLevels(CurrentList?.lastSeenIndex ?? 0, startAnimation: true);
    }

    private LevelButton AddTile(PlumoLevel level, UserLevelData? result)
    {
        var tile = LevelButtonTemplate.Dress(Pages.AddTile());
        // Having no stored result is what marks a level as not passed.
        var state = result == null ? LevelButtonState.ActiveNotPassed : LevelButtonState.ActivePassed;
        tile.InitBttn(state, level, "Level_" + level.LevelId, level.Name, result, () => OnLevelBttnClick(level, tile));
        if (!level.IsLevelHasStars)
            tile.HideStars();
        return tile;
    }
}
