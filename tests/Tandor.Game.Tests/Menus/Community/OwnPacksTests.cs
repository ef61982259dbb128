/*
 * Covers the screens of a player's own packs and of recently played levels, driving a headless
 * game by clicks. One test buys a pack while requests fail; the others fill the play history
 * directly and check the order, titles and results of the tiles. Levels and history entries are
 * stored before RecentlyPlayed is opened, as the checks read the tiles it shows on arrival.
 */
using Tandor.Game.Tests.Net;

namespace Tandor.Game.Tests.Menus;

public sealed class OwnPacksTests : CommunityGames
{
    [Fact]
    public void A_pack_is_paid_for_only_once_it_exists()
    {
        var game = StartAs("Maker");
        UserDataManager.AddMyCrystals(4);
        Open(game, "MyPacks");
        Assert.Contains("You have no packs yet", game.ShownTexts());
        Click(game, "CreatePack", "ShowcasePopup/CloseBttn");
        Assert.Empty(Asked("AddUserPack"));

        // The fifth crystal reaches the price. Whichever of the two requests fails, the balance
        // stays at 5 and no pack is stored, so payment comes only after the pack has been fetched.
        UserDataManager.AddMyCrystals(1);
        foreach (string step in new[] { "AddUserPack", "GetUserPack" })
        {
            Line.Break(Fault.Killed, step);
            Click(game, "CreatePack", "MessagePopup/CloseBttn");
            Assert.Equal((5, 0), (UserDataManager.MyCrystals, new DataService().GetMyPacks().Count));
        }

        Line.Mend();
        Click(game, "CreatePack");
        Assert.Equal((0, 1), (UserDataManager.MyCrystals, new DataService().GetMyPacks().Count));
        Assert.DoesNotContain("You have no packs yet", game.ShownTexts());

        Click(game, "CollectLvlsBttn", "RecentlyPlayedBttn");
        Assert.Contains("Nothing played yet", game.ShownTexts());
    }

    [Fact]
    public void Recently_played_levels_are_paged_by_their_numbers_and_can_be_played()
    {
        var game = Start();
        var levels = new List<PlumoLevel>();
        // Eleven levels exceed a page of ten, so number 12 falls on the second page. Of the two
        // with number 3, the one played later, levels[3], comes first.
        foreach (int number in new[] { 12, 3, 7, 3, 1, 2, 4, 5, 6, 8, 9 })
        {
            levels.Add(game.MakeLevel(null, null));
            LevelsManager.instance.ChangeSortNum(levels[^1].LevelId, number);
            UserDataManager.AddRecentlyPlayedLevel(levels[^1].LevelId);
        }

        UserDataManager.SaveMyData(levels[0].LevelId, null, 90, 75.6f, 4, 0, 0, 0);
        Open(game, "RecentlyPlayed");
        Assert.Equal(["1", "2", "3", "3", "4", "5", "6", "7", "8", "9"], Titles);
        Assert.Equal(levels[3].LevelId, Scenes.FindAll<LevelButton>().ElementAt(2).LevelId);
        Assert.Equal(("0", "0", "0:00"), Results("1"));

        Click(game, "RightBttn");
        // 75.6 seconds are rounded to 76 and shown as 1:16.
        Assert.Equal(("90", "4", "1:16"), Results("12"));
        Click(game, "Level_12");
        Assert.Equal(("Game", levels[0].LevelId), (SceneName, LevelsManager.instance.levelId));
    }

    [Fact]
    public void A_community_level_goes_by_its_name_beside_the_pack_level_of_the_same_number()
    {
        var game = Start();
        // Both levels get number 1, one in a regular pack and one under UserLevelsId, so the pack
        // decides whether number or name is the title.
        var packLevel = new DataService().GetLocalLevels().First(level => level is { SortNum: 1, PlumoPackId: > 0 and not PlumoPack.UserLevelsId });
        var community = game.MakeLevel("Comet", null);
        community.PlumoPackId = PlumoPack.UserLevelsId;
        LevelsManager.instance.SaveLevel(community, update: true, sortNum: 1);
        UserDataManager.AddRecentlyPlayedLevel(packLevel.LevelId);
        UserDataManager.AddRecentlyPlayedLevel(community.LevelId);

        Open(game, "RecentlyPlayed");

        Assert.Equal(["Comet", "1"], Titles);
    }

    private static (string, string, string) Results(string title)
    {
        var tile = TileOf(title).Require<LevelButton>();
        return (tile.scoresTxt.Text, tile.stepsTxt.Text, tile.clockTxt.Text);
    }
}
