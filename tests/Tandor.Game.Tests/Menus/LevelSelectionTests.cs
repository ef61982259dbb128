/*
 * Tests the level selection screen of a pack: which tiles are open, which page is shown, the
 * arrows, the totals and the pictures. Open installs a made-up pack numbered 700, stores results
 * for the given levels and only then opens the scene, whose tiles and pages the tests read. Two
 * tests of pictures use the installed pack with the lowest SortNum instead. xUnit creates the
 * class anew for every test case, so each gets its own game, which Dispose ends.
 */
using static Tandor.Game.Tests.Menus.MenuSteps;

namespace Tandor.Game.Tests.Menus;

public sealed class LevelSelectionTests : IDisposable
{
    private readonly TestGame game = new();

    private static TilePages Pages => Scenes.Find<TilePages>()!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The digits are the tiles' states: 1 with a result, 2 open, 3 locked. With 1, 2 and 5 passed,
    /// levels 3 and 6 are open and the rest locked. A 0 matches no level, so only the first is
    /// open; with 10 passed, the open level 11 brings up the second page.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 5 }, "112312333333", 0)]
    [InlineData(new[] { 0 }, "233333333333", 0)]
    [InlineData(new[] { 10 }, "233333333123", 1)]
    [InlineData(new int[0], "111111111111", 0)]
    public void A_level_is_open_after_one_with_a_result_and_the_next_one_is_on_show(int[] passed, string states, int page)
    {
        Open(levels: 12, passed);

        var tiles = Pages.Owner.GetAllBelow<LevelButton>(includeHidden: true);
        Assert.Equal(states, string.Concat(tiles.Select(tile => (int)tile.bttnState)));
        Assert.Equal(page, Pages.CurrentPage);
    }

    [Fact]
    public void The_totals_keep_their_hours_and_a_locked_tile_ignores_clicks()
    {
        Open(levels: 5, 1, 2);

        // The minutes run on past 59: 75:10 stands for 4510 seconds and is not turned into
        // 1:15:10.
        Assert.Equal(("160", "8", "75:10"), (game.TextOf("TotalScore"), game.TextOf("BestSteps"), game.TextOf("BestTime")));
        game.Use("Level_04");
        Assert.Equal("LevelsSelect", Scenes.Active.Name);
    }

    [Fact]
    public void The_right_arrow_waits_for_a_slide_and_the_left_one_does_not()
    {
        Open(levels: 21, 0);
        Assert.False(game.Shows("LeftBttn"));

        game.Click("RightBttn");
        // Ignored, as the slide begun by the first click is still under way, so the page is 1 and
        // not 2.
        game.Click("RightBttn");
        Assert.Equal(1, Pages.CurrentPage);

        game.TickSeconds(0.5f);
        game.Use("RightBttn");
        Assert.Equal("Level_21", Assert.Single(Scenes.FindAll<LevelButton>()).Owner.Name);
        Assert.False(game.Shows("RightBttn"));

        game.Click("LeftBttn");
        game.Use("LeftBttn");
        Assert.Equal("LevelPanel_1", Assert.Single(Scenes.FindAll<LevelsPanels>()).Owner.Name);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_slide_does_not_jam_the_arrow()
    {
        Open(levels: 21, 0);
        game.Click("RightBttn");
        // Two ticks leave the slide unfinished when the scene is opened again. A mark of a running
        // slide that outlived the scene would keep the arrow dead.
        game.Tick(2);

        game.OpenScene("LevelsSelect");
        game.Use("RightBttn");

        Assert.Equal(1, Pages.CurrentPage);
    }

    [Fact]
    public void Back_from_a_level_its_page_is_shown_with_the_frame_on_it()
    {
        // No level has a result here, so level 14 would be locked without this.
        LevelsManager.instance.ShowAllLevels(true);
        Open(levels: 21, 0);
        game.Click("RightBttn");
        game.Click("Level_14");
        game.ArriveAt("Game");
        Assert.Equal("level 700-14", LevelsManager.instance.levelId);

        game.Settle();
        game.Press(Key.Escape);
        game.ArriveAt("LevelsSelect");

        Assert.Equal("Out", game.Entrance());
        Assert.Equal("Set", game.Find("Level_14/ActiveLevelFrame")!.Require<Animator>().CurrentState);
    }

    [Fact]
    public void A_pack_without_levels_says_so()
    {
        Open(levels: 0);

        Assert.Contains(LocalizationManager.GetText("sl_empty"), game.ShownTexts());
        Assert.False(game.Shows("LeftBttn") || game.Shows("RightBttn"));
    }

    /// <summary>
    /// Times round to whole seconds with halves going to the even one, so 1.5 and 2.5 both show
    /// 0:02, while 0 is raised to 0:01. A picture 50 pixels high is shown; at 49 and 40 it is
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(0, "0:01", 40, false)]
    [InlineData(1.5, "0:02", 50, true)]
    [InlineData(2.5, "0:02", 50, true)]
    [InlineData(59.7, "1:00", 49, false)]
    public void A_tile_rounds_its_time_and_shows_no_tiny_picture(float seconds, string time, int pictureHeight, bool isShown)
    {
        var tile = LevelButtonTemplate.Dress(Ui.CreateCanvas().Child("Tile"));
        using var picture = Picture.FromPixels(1, pictureHeight, new Color[pictureHeight]);

        tile.InitBttn(LevelButtonState.ActivePassed, "id", "Tile", Sprite.FromPicture(picture), "1", 0, 0, seconds, () => { });

        Assert.Equal((time, isShown), (tile.clockTxt.Text, tile.thumbActiveImg.Owner.IsShown));
    }

    /// <summary>
    /// The total adds the rounded times, not the exact ones: 4.4, 4.5 and 4.6 show 4, 4 and 5 and
    /// give 13, while their exact sum of 13.5 would round to 14.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4.4f }, "0:04", "0:04")]
    [InlineData(new[] { 4.5f }, "0:04", "0:04")]
    [InlineData(new[] { 4.6f }, "0:05", "0:05")]
    [InlineData(new[] { 4.4f, 4.5f, 4.6f }, "0:04 0:04 0:05", "0:13")]
    [InlineData(new[] { 4.6f, 4.6f, 4.6f }, "0:05 0:05 0:05", "0:15")]
    public void A_total_is_the_sum_of_the_times_its_tiles_show(float[] times, string tiles, string total)
    {
        var pack = Pack(700, times.Length);
        Install(pack);
        LevelsManager.instance.SetPack(pack);
        foreach (var (level, time) in pack.Levels.Zip(times))
            UserDataManager.SaveMyData(level.LevelId, pack.PackId, 80, time, 4, 3, 2, 1);

        game.OpenScene("LevelsSelect");

        var shown = Scenes.FindAll<LevelButton>().OrderBy(tile => tile.Owner.Name).Select(tile => tile.clockTxt.Text);
        Assert.Equal((tiles, total), (string.Join(" ", shown), game.TextOf("BestTime")));
    }

    [Fact]
    public void A_star_is_the_larger_the_more_categories_reached_it()
    {
        Open(levels: 1, 1);

        var sizes = Scenes.Find<LevelButton>()!.stars.Select(star => star.Owner.LocalScale.X).ToList();

        Assert.True(sizes[0] == 1 && sizes[1] < sizes[0] && sizes[2] < sizes[1]);
    }

    /// <param name="passed">Level numbers; none for all.</param>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 2160)]
    public void A_level_picture_is_shown_whole_and_neither_the_stars_nor_the_play_button_cover_it(int width, int height)
    {
        var pack = LevelsManager.instance.GetLocalPacks(admin: false).MinBy(pack => pack.SortNum)!;
        var levels = LevelsManager.instance.GetLocalLevels(pack.PlumoPackId);
        LevelsManager.instance.SetPack(pack);
        foreach (var level in levels.Take(3))
            UserDataManager.SaveMyData(level.LevelId, pack.PackId, 100, 10, 5, 3, 2, 1);
        game.Resize(width, height);
        game.OpenScene("LevelsSelect");
        game.TickSeconds(1);

        var pictures = Scenes.FindAll<LevelButton>().SelectMany(tile => new[] { tile.thumbActiveImg, tile.thumbUnactiveImg })
            .Where(picture => picture.Owner.IsShown && picture.Sprite != null).ToList();
        Assert.Equal(10, pictures.Count);
        var covers = Scenes.FindAll<LevelButton>().SelectMany(tile => tile.stars.Select(star => star.Owner.Parent!))
            .Concat(Scenes.FindAll<LevelButton>().Select(tile => tile.activeFrame.Find("Play")!))
            .Where(item => item.IsShown).Select(item => item.Rect.OnScreen).ToList();
        // Three passed tiles carry three stars apiece, and the one open level after them carries
        // the play button.
        Assert.Equal(3 * 3 + 1, covers.Count);
        foreach (var picture in pictures.Select(picture => picture.Owner.Rect.OnScreen))
        {
            Assert.InRange(picture.Width / picture.Height, 1.32f, 1.51f);
            // Shrinking by half a unit keeps covers that merely touch a picture's edge from
            // counting as overlaps.
            Assert.DoesNotContain(covers, cover => cover.Inflate(-0.5f).Intersects(picture));
        }
    }

    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(3840, 2160, true)]
    public async Task A_level_picture_shown_larger_than_it_is_is_drawn_afresh_at_the_size_shown(int width, int height, bool isRedrawn)
    {
        LevelsManager.instance.SetPack(LevelsManager.instance.GetLocalPacks(admin: false).MinBy(pack => pack.SortNum));
        game.Resize(width, height);
        game.OpenScene("LevelsSelect");
        game.TickSeconds(1);
        // Redrawing runs beside the game, so the test waits for it to end and then ticks once to
        // let the tiles take the new pictures.
        await SharpBoards.Idle;
        game.Tick();

        var shown = Scenes.FindAll<LevelButton>().SelectMany(tile => new[] { tile.thumbActiveImg, tile.thumbUnactiveImg })
            .Where(picture => picture.Owner.IsShown).ToList();
        Assert.Equal(10, shown.Count);
        foreach (var picture in shown)
        {
            float pixels = picture.Owner.Rect.OnScreen.Width;
            // A name beginning with Levels/ marks a picture that was not redrawn.
            Assert.Equal(isRedrawn, !picture.Sprite!.Name.StartsWith("Levels/", StringComparison.Ordinal));
            // Size times PixelsPerUnit is the picture's width in pixels. A redrawn one must be at
            // least as wide as it is shown; otherwise the lower bound of 0 leaves the width open.
            Assert.InRange(picture.Sprite.Size.X * Sprite.PixelsPerUnit, isRedrawn ? pixels : 0, float.MaxValue);
        }
    }

    private void Open(int levels, params int[] passed)
    {
        var pack = Pack(700, levels);
        Install(pack);
        Pass(pack, passed);
        game.OpenScene("LevelsSelect");
    }
}
