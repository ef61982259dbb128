namespace Tandor.Game.Menus;

/// <summary>The levels that the player started last, by their numbers, with the results on them.</summary>
public sealed class RecentlyPlayedScene : MenuScene
{
    private readonly UserDataService userDb = new();

    public required TilePages Pages { get; init; }

    protected override BackgroundScenes Sky => BackgroundScenes.RecentlyPlayed;

    public void DrawLevels()
    {
        Pages.Clear();
        foreach (var level in userDb.GetRecentlyPlayedLevels().OrderBy(level => level.SortNum))
            AddTile(level, userDb.GetUserLevelData(level.LevelId));
    }

    /// <summary>The current pack stays as it is.</summary>
    public void OnLevelBttnClick(PlumoLevel level)
    {
        SoundManager.PlaySound("UIButton-click", SoundChannel.First);
        LevelsManager.instance.SetLevel(level);
        MenuActions.Load("Game");
    }

    protected override void OnStart()
    {
        DrawLevels();
        if (Pages.TileCount == 0)
            Frame.Body.AddEmptyMessage("clock", "rp_empty", "rp_empty_advice");
        Enter();
    }

    /// <summary>The list mixes shipped, community and own levels, whose pictures are kept apart.</summary>
    private static Sprite? FindPicture(PlumoLevel level) =>
        SelectLevel.GetLevelImage(level.LevelId)
        ?? UserLevels.GetLevelImage(LevelPictures.FileName(level))
        ?? MyLevels.GetLevelImage(LevelPictures.FileName(level));

    /// <summary>
    /// A level of a pack goes by its number, as in its pack's list. A community or own level is numbered only among its
    /// kind, so it goes by its name, as on the community list, and is not taken for the pack level of the same number.
    /// </summary>
    private static string TitleOf(PlumoLevel level, string number) =>
        level is { PlumoPackId: PlumoPack.UserLevelsId or <= 0, Name: { Length: > 0 } name } ? name : number;

    private void AddTile(PlumoLevel level, UserLevelData? result)
    {
        level.Sprite = FindPicture(level);
        var tile = LevelButtonTemplate.Dress(Pages.AddTile());
        string number = NumberText.Write(level.SortNum);
        string name = "Level_" + number.PadLeft(2, '0');
        tile.InitBttn(LevelButtonState.ActivePassed, level, name, TitleOf(level, number), result, () => OnLevelBttnClick(level));
        if (result?.TimeFloat is null or 0)
            tile.clockTxt.Text = MenuParts.TimeText(0);
        tile.HideStars();
    }
}
