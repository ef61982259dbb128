/*
 * Tests the pack screen: which tiles are locked, what a tile shows, where a click on it leads and
 * how the tiles fill the window. Most tests replace the shipped packs through Install before
 * PacksSelect is opened, since the screen builds its tiles from the installed packs. Results are
 * stored directly through Pass, without playing a level.
 */
using static Tandor.Game.Tests.Menus.MenuSteps;

namespace Tandor.Game.Tests.Menus;

public sealed class PackSelectionTests
{
    [Theory]
    [InlineData("....", "oxxx")]
    [InlineData("P.P.", "oooo")]
    [InlineData(".P..", "ooox")]
    public void A_story_pack_is_open_once_it_or_the_story_pack_before_it_is_passed(string passed, string open)
    {
        using var game = new TestGame();
        // The ids double as sort numbers, so the regular packs 701 and 703 sit between the story
        // packs. A lock that looked at the nearest pack instead of the nearest story pack would
        // give a wrong pattern.
        PlumoPack[] story = [Pack(700), Pack(702), Pack(704), Pack(706)];
        Install([.. story, Pack(701, kind: PlumoPack.RegularType), Pack(703, kind: PlumoPack.RegularType)]);
        // With ".P.." only 702 is passed: 700 is open as the first, 702 by its own result, 704 by
        // the pack before it, and 706 stays locked, which gives "ooox".
        foreach (var pack in story.Where((_, index) => passed[index] == 'P'))
            Pass(pack);

        game.OpenScene("PacksSelect");
        Assert.Equal(open, Locks());
        game.Use("RegularBttn");
        // Regular packs are open whatever has been passed in the story.
        Assert.Equal("oo", Locks());

        // The pattern depends on FindAll returning the tiles in the order of the packs.
        static string Locks() => string.Concat(Scenes.FindAll<PackButton>().Select(tile => tile.Lock.IsActive ? 'x' : 'o'));
    }

    [Fact]
    public void A_pack_in_progress_says_so_and_a_locked_one_stays_silent()
    {
        using var game = new TestGame();
        var (open, locked) = (Pack(700), Pack(701));
        // Both packs carry the mark, so only the lock can account for the difference.
        open.InProgress = locked.InProgress = true;
        Install(open, locked);
        game.OpenScene("PacksSelect");

        // The locked tile is used first, while no popup from the open one could be mistaken for
        // its own.
        game.Use("Pack_701");
        Assert.False(game.Shows("InProgressPopup") || game.Shows("Pack_701/InProgress"));
        game.Use("Pack_700");
        Assert.True(game.Shows("InProgressPopup") && game.Shows("Pack_700/InProgress"));
    }

    [Fact]
    public void A_passed_pack_leads_to_its_unpaid_rewards_once_and_the_screen_reopens_as_it_was_left()
    {
        using var game = new TestGame();
        var pack = Pack(701, levels: 2, PlumoPack.RegularType);
        Install(Pack(700), pack);
        // Pass stores results but pays nothing, so the first click on the tile still has a reward
        // to show.
        Pass(pack);
        game.OpenScene("PacksSelect");
        game.Click("RegularBttn");
        game.Click("Pack_701");
        game.ArriveAt("WinPackScreen");
        game.Click("OkBttn");
        game.ArriveAt("LevelsSelect");

        game.Click("BackBttn");
        game.ArriveAt("PacksSelect");
        // Two levels with 3 + 2 + 1 stars each make the 12. The switch reads STORY because the
        // regular list is still the one on show, so it offers the other.
        Assert.Equal(("Out", "STORY", "12"), (game.Entrance(), game.TextOf("RegularBttn"), game.TextOf("Pack_701/Stars")));
        Assert.True(game.Shows("Pack_701/ActivePackFrame"));

        // The reward has been paid, so the same click now goes straight to the levels.
        game.Click("Pack_701");
        game.ArriveAt("LevelsSelect");
    }

    [Fact]
    public void The_last_of_many_packs_is_reached_by_the_scroll_arrow()
    {
        using var game = new TestGame();
        Install([.. Enumerable.Range(700, 10).Select(id => Pack(id, kind: PlumoPack.RegularType))]);
        game.OpenScene("PacksSelect");
        // All ten packs are regular, which leaves the story list, shown first, with nothing in it.
        Assert.True(game.Shows("EmptyMessage"));

        game.Use("RegularBttn");
        game.Click("DownBttn");
        game.Click("Pack_709");

        game.ArriveAt("LevelsSelect");
        Assert.Equal(709, LevelsManager.instance.packId);
    }

    [Fact]
    public void Every_shipped_pack_has_a_Russian_name_and_any_other_keeps_its_own()
    {
        using var game = new TestGame();
        UserDataManager.SetLanguage((int)Language.Russian);
        // This has to come before Install, which replaces the shipped packs.
        Assert.All(LevelsManager.instance.GetLocalPacks(admin: false), pack => Assert.Matches("^[А-Я]", pack.LocalizedName));

        game.OpenScene("PacksSelect");
        game.Use("Pack_12");
        Assert.Equal("Первый свет", game.TextOf("Header/Title"));

        Install(Pack(700));
        game.OpenScene("PacksSelect");
        // The language is still Russian here; a pack without a translation falls back to its Name.
        Assert.Equal("Pack 700", game.TextOf("Pack_700/Title"));
    }

    [Theory]
    [InlineData(0, "", Language.English, "Mar, 05, 2019")]
    [InlineData(0.5, "h", Language.Russian, "05 марта 2019")]
    [InlineData(2.5, "wwh", Language.English, "Mar, 05, 2019")]
    [InlineData(9, "wwwww", Language.English, "Mar, 05, 2019")]
    public void A_tile_tells_the_difficulty_and_the_date(float difficulty, string brains, Language language, string date)
    {
        // A difficulty of 2.5 shows two whole brains and a half, and 9 is cut to the five that a
        // tile has room for.
        using var game = new TestGame();
        var pack = Pack(700);
        (pack.Difficulty, pack.DateCreated) = (difficulty, new DateTime(2019, 3, 5));
        Install(pack);
        UserDataManager.SetLanguage((int)language);

        game.OpenScene("PacksSelect");

        var shown = Scenes.Find<PackButton>()!.brainImgs.Where(image => image.Owner.IsShown);
        // Hidden images are filtered out first; any shown sprite other than the whole brain counts
        // as a half.
        Assert.Equal(brains, string.Concat(shown.Select(image => image.Sprite!.Name == "Ui/brain" ? 'w' : 'h')));
        Assert.Equal(date, game.TextOf("DateCreated"));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 2160)]
    [InlineData(1400, 500)]
    public void The_story_packs_fill_the_screen_in_whole_rows_of_tiles_near_their_shape(int width, int height)
    {
        using var game = new TestGame();
        game.Resize(width, height);
        game.OpenScene("PacksSelect");
        game.TickSeconds(1);

        var view = Scenes.Find<SelectPack>()!.scrollRect.Owner.Rect.OnScreen;
        var tiles = Scenes.FindAll<PackButton>().Select(tile => tile.Owner.Rect.OnScreen).ToList();
        Assert.Equal(6, tiles.Count);
        // Screen heights grow upwards here, so a tile is whole when its bottom is not below the
        // view's and its top not above it.
        Assert.All(tiles, tile => Assert.True(tile.Bottom >= view.Bottom && tile.Top <= view.Top, $"{tile} is cut by {view}"));
        Assert.All(tiles, tile => Assert.InRange(tile.Width / tile.Height, 0.85f, 1.8f));
        // Measured from the lowest tile edge to the highest, gaps between the rows included. At
        // least 85 percent of the view's height must be covered.
        float used = tiles.Max(tile => tile.Top) - tiles.Min(tile => tile.Bottom);
        Assert.InRange(used / view.Height, 0.85f, 1);
    }
}
