/*
 * Checks the lists of published levels as a player sees them: paging, empty and failed lists,
 * opening a level by tile or by code, and going on to the next one. Usually an author's game
 * publishes levels, and OpenNewest opens the list in a second game. Line then breaks or replaces
 * single server actions, and its record of requests shows what was really fetched. Lists run from
 * newest to oldest with ten levels to a page, so of 23 levels the first page shows 23 to 14.
 */
using Newtonsoft.Json;
using Tandor.Game.Tests.Net;

namespace Tandor.Game.Tests.Menus;

public sealed class CommunityListTests : CommunityGames
{
    private const string List = "GetUsersLevels";

    /// <summary>
    /// Takes the second part of each address, so the offset must directly follow the first
    /// ampersand; a request for the second page gives "from=10".
    /// </summary>
    private List<string> SlicesAsked => Asked(List).ConvertAll(url => url.Split('&')[1]);

    [Fact]
    public void A_page_is_fetched_once_and_the_list_reopens_where_the_player_left_it()
    {
        var game = OpenNewest(published: 23);
        // Shows page one, two, one and two again, then leaves and reopens the list on page two.
        // Two requests must do for these five views.
        Click(game, "RightBttn", "LeftBttn", "RightBttn", "BackBttn", "NewestBttn");

        Assert.Equal(["from=0", "from=10"], SlicesAsked);
        Assert.Equal((10, "Level 13"), (Titles.Count, Titles[0]));
        Assert.Equal(21, Asked("GetLevelImage").Count);
        Assert.All(Scenes.FindAll<LevelButton>(), tile => Assert.NotNull(tile.thumbActiveImg.Sprite));
    }

    [Fact]
    public void A_page_of_which_only_the_first_level_is_known_is_fetched()
    {
        // Level 4 is the tenth of 13 and so the last on page one. Levels 3 to 1 make up page two,
        // of which Level 3 alone is known once it has been fetched ahead.
        var game = OpenNewest(published: 13);

        // While the tenth level is played, the eleventh is fetched ahead and its page counts as loaded.
        OpenTile(game, "Level 4");
        game.Settle();
        game.Press(Key.Escape);
        game.TickSeconds(1);

        Assert.Equal(["Level 3", "Level 2", "Level 1"], Titles);
    }

    [Fact]
    public void A_level_published_between_two_pages_does_not_cut_the_list_short()
    {
        var author = StartAs("Author");
        Publish(author, 23);
        var game = OpenNewest(published: 0);
        // The newcomer pushes the others down one place, so offset 10 now starts with Level 14,
        // which page one has already shown. The repeat must not use up a place or end the list
        // early: page three still holds Levels 3, 2 and 1.
        author.PublishLevel("Latecomer", Jpeg);

        Click(game, "RightBttn", "RightBttn");

        Assert.Equal(["Level 3", "Level 2", "Level 1"], Titles);
    }

    [Theory]
    [InlineData(null, "No levels here yet", "ul_empty_advice")]
    [InlineData(Fault.Killed, "The list did not load", "ul_failed_advice")]
    [InlineData(Fault.Rubbish, "The list did not load", "ul_unreadable_advice")]
    public void A_list_without_levels_says_why_and_can_be_left(Fault? fault, string message, string advice)
    {
        // The fault has to be set before the list is opened, because opening it sends the request.
        // Without a fault the server truthfully answers with an empty list.
        if (fault is { } broken)
            Line.Break(broken, List);

        var game = OpenNewest(published: 0);

        Assert.Contains(message, game.ShownTexts());
        Assert.Contains(LocalizationManager.GetText(advice), game.ShownTexts());
        Assert.Equal(1, game.Find("Body")?.Opacity);
        Click(game, "BackBttn");
        Assert.Equal("UserPacks", SceneName);
    }

    [Fact]
    public void A_further_page_that_fails_can_be_tried_again()
    {
        var game = OpenNewest(published: 12);
        Line.Break(Fault.ErrorPage, List);
        Click(game, "RightBttn");
        Assert.Contains(ErrorText, game.ShownTexts());

        Line.Mend();
        // Going left and right again must send a new request: a page that failed may not be
        // remembered as loaded.
        Click(game, "MessagePopup/CloseBttn", "LeftBttn", "RightBttn");
        Assert.Equal(["Level 2", "Level 1"], Titles);
    }

    [Fact]
    public void A_level_that_cannot_be_downloaded_is_not_opened_from_the_list_or_by_its_code()
    {
        var game = OpenNewest(published: 1);
        Line.Break(Fault.Killed, "GetLevel");

        OpenTile(game, "Level 1");
        Assert.Equal("UserLevels", SceneName);
        Assert.Contains(ErrorText, game.ShownTexts());

        Click(game, "MessagePopup/CloseBttn", "BackBttn");
        EnterCode(game, UserLevels.GetLastPlayedLevel()!);
        Assert.Equal("UserPacks", SceneName);
        Assert.Contains(ErrorText, game.ShownTexts());
    }

    [Fact]
    public void A_next_level_that_cannot_be_downloaded_leads_back_to_the_list()
    {
        var game = OpenNewest(published: 2);
        // Level 2 is the newest and stands first in the list. It is downloaded before the fault is
        // set, so it can still be played, while Level 1, the next one, is not on the device.
        game.Ask<bool>(done =>
            EditorWebMethods.GetLevelFromServer(UserLevels.GetCurrentTypeUserLevels()![0].LevelId, PlumoPack.UserLevelsId, done));
        Line.Break(Fault.Killed, "GetLevel");
        OpenTile(game, "Level 2");
        game.Play("R");

        Click(game, "NextBttn", "MessagePopup/CloseBttn");

        Assert.Equal("UserLevels", SceneName);
    }

    [Fact]
    public void Next_level_crosses_a_page_s_edge_when_the_device_holds_the_levels_there()
    {
        var game = StartAs("Author");
        var published = Publish(game, 12);
        Open(game, "UserPacks");
        Click(game, "NewestBttn");
        OpenTile(game, "Level 3");

        // Level 3 is the tenth of 12 and ends page one. The levels after it, Level 2 and Level 1,
        // are at index 1 and 0 here, because Publish returns the oldest first.
        foreach (var next in new[] { published[1], published[0] })
        {
            game.Play("R");
            Click(game, "NextBttn");
            game.TickSeconds(1);
            Assert.Equal(("Game", next.LevelId), (SceneName, LevelsManager.instance.levelId));
        }
    }

    [Theory]
    [InlineData(null, "Level not found")]
    [InlineData(Fault.Killed, ErrorText)]
    [InlineData(Fault.ErrorPage, ErrorText)]
    public void A_code_is_called_unknown_only_on_the_server_s_word_and_leaves_the_lists_open(Fault? fault, string message)
    {
        var game = Start();
        Open(game, "UserPacks");
        if (fault != null)
            Line.Break(fault.Value, "GetLevel");

        EnterCode(game, "none-such-code");
        Assert.Contains(message, game.ShownTexts());

        // A code that is not found comes back to be mended, and a back key gives it up.
        Click(game, "MessagePopup/CloseBttn");
        Assert.Equal(fault == null, game.Shows("CodePopup"));
        // Escape is pressed only where the code popup has come back. With no popup open it would
        // leave the screen, and PopularBttn could not be clicked.
        if (fault == null)
            game.Press(Key.Escape);
        Click(game, "PopularBttn");
        Assert.Equal(("UserLevels", UserLevelsType.Popular), (SceneName, UserLevels.levelsType));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_code_in_the_wrong_case_is_not_found_and_comes_back_to_be_mended(bool isClosedByKey)
    {
        string code = Publish(StartAs("Author"), 1)[0].LevelId;
        // Swaps the case of each letter and leaves digits and hyphens alone: "Ab3-x" becomes
        // "aB3-X".
        string miscased = string.Concat(code.Select(letter => char.IsUpper(letter) ? char.ToLowerInvariant(letter) : char.ToUpperInvariant(letter)));
        var game = Start("player");
        Open(game, "UserPacks");

        EnterCode(game, miscased);
        Assert.Contains("Level not found", game.ShownTexts());
        if (isClosedByKey)
            game.Press(Key.Escape);
        else
            game.Click("MessagePopup/CloseBttn");
        game.TickSeconds(1);
        Assert.Equal(miscased, game.Find("CodeInput")!.Require<InputField>().Text);

        game.TypeInto("CodeInput", code);
        game.Press(Key.Enter);
        game.TickSeconds(1);
        Assert.Equal(("Game", code), (SceneName, LevelsManager.instance.levelId));
    }

    [Fact]
    public void A_community_level_leads_back_to_its_list_even_after_one_of_the_players_own()
    {
        var game = OpenNewest(published: 1);
        // Set by hand as if one of the player's own levels had been opened last. Opening a
        // community level must override it, or the back button would lead to the wrong list.
        MyLevels.IsMyLevelOpened = true;

        OpenTile(game, "Level 1");
        game.Settle();
        Click(game, "MenuPanel/BackBttn");

        Assert.Equal("UserLevels", SceneName);
    }

    [Fact]
    public void A_level_id_cannot_lead_out_of_the_picture_folder()
    {
        var game = Start();
        Directory.CreateDirectory(IOHelpers.UserLevelsFolder);
        File.WriteAllBytes(Path.Combine(Platform.DataFolder, "private.jpg"), Jpeg);
        // One id climbs to a picture that exists, one to a picture that does not, and one is a
        // rooted path, for which Path.Combine drops the folder in front. None may show a picture
        // or cause a download.
        string[] ids = ["../private", "../planted", Path.Combine(Platform.DataFolder, "private")];
        Line.Answer(JsonConvert.SerializeObject(ids.Select(id => new { LevelId = id, Name = "Trap" })), action: List);

        Open(game, "UserLevels");

        Assert.Equal([null, null, null], Scenes.FindAll<LevelButton>().Select(tile => tile.thumbActiveImg.Sprite));
        Assert.Empty(Asked("GetLevelImage"));
    }

    [Fact]
    public void The_time_total_keeps_its_hours()
    {
        var game = StartAs("Author");
        foreach (var (level, time) in Publish(game, 3).Zip([30.5f, 40, 3600]))
            UserDataManager.SaveMyData(level.LevelId, PlumoPack.UserLevelsUniqueId, 100, time, 4, 0, 0, 0);

        Open(game, "UserLevels");

        var totals = Scenes.Find<UserLevels>()!.Totals;
        // The times add up to 3670.5 seconds, shown as 61 minutes and 10 seconds with the half
        // dropped. The score is 3 times 100 and the steps are 3 times 4.
        Assert.Equal(("300", "12", "61:10"), (totals.TotalScore.Text, totals.BestSteps.Text, totals.BestTime.Text));
    }

    /// <summary>
    /// Publishes from an author's game first and then opens the list in a new one. Zero skips the
    /// author, for tests that want an empty list or have published levels themselves.
    /// </summary>
    private HeadlessGame OpenNewest(int published)
    {
        if (published > 0)
            Publish(StartAs("Author"), published);

        var game = Start();
        Open(game, "UserPacks");
        Click(game, "NewestBttn");
        return game;
    }
}
