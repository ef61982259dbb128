/*
 * Plays the online side of a won level, from publishing and voting to stars, emails and an
 * administrator's targets, with Line between the game and the server. Line can be told to give a
 * set reply, for one action or for all, until it is mended, and it records the requests it saw.
 * The constructor registers a player with exactly 10 crystals, which is the price of a level's
 * stars, and the expected purses rest on that. WinTestPlay and WinPublishedLevel bring a test to
 * its win popup; from there it presses buttons by their paths and compares the popup, the player's
 * data and the recorded requests.
 */
using Tandor.Game.Tests.Net;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Results;

public sealed class OnlineResultsTests : OnlineGames, IDisposable
{
    /// <summary>
    /// Compared with a whole shown text, so its line breaks must match the popup's exactly.
    /// </summary>
    private const string ErrorText = "ERROR!\nSomething went wrong.\nTry again later.";

    private readonly TestGame game;

    public OnlineResultsTests()
    {
        game = new TestGame(Server.Device() with { ServerAddress = Task.FromResult(Line.Address) });
        game.Register();
        // Adding the difference sets the purse to 10 whatever registration gave.
        UserDataManager.AddMyCrystals(10 - UserDataManager.MyCrystals);
    }

    /// <summary>
    /// Looked up at each use, because a restart or a new win puts another popup in place of the
    /// last.
    /// </summary>
    private static WinLevelPopup Popup => Scenes.Find<WinLevelPopup>()!;

    private static PlumoLevel EditedLevel => LevelsManager.instance.GetLocalLevel(LevelsManager.instance.editLevelId)!;

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here. The game
    /// ends first, and only then does the inherited Dispose run.
    /// </summary>
    void IDisposable.Dispose()
    {
        game.Dispose();
        Dispose();
    }

    [Fact]
    public void A_tested_level_is_named_published_under_a_share_code_and_given_stars()
    {
        WinTestPlay();
        Click("UserSaveBttn");
        // Submitting without a name brings up a message and keeps the name popup open, so both
        // must be closed before the level is submitted again.
        Click("SubmitBttn");
        Assert.Contains("PLEASE TYPE LEVEL NAME", game.ShownTexts());
        Click("MessagePopup/CloseBttn");
        Click("LevelNamePopup/CancelBttn");

        game.SubmitLevel("Comet");
        Click("CopyBttn");
        var level = EditedLevel;
        Assert.Matches("^\\w{4}-\\w{4}-\\w{4}$", level.LevelId);
        Assert.Equal((level.LevelId, "Comet", "Pilot"), (Platform.Clipboard.Text, level.Name, level.Author));
        // Exactly one own level is expected, so the submission that was cancelled above must have
        // left none behind.
        Assert.Equal([(level.LevelId, true)], UserDataManager.GetMyLevels().Select(own => (own.LevelId, own.IsPublished)));
        Assert.Equal([level.LevelId + ".jpg"], Directory.GetFiles(IOHelpers.LevelImagesFolder).Select(Path.GetFileName));

        // Only the request for stars is refused. The 10 crystals must still be there afterwards,
        // and the level must have no stars.
        Line.Answer("no", action: "EnableStarsLevel");
        Click("BuyLevelStarsPopup/BuyBttn");
        Assert.Equal((10, false), (UserDataManager.MyCrystals, EditedLevel.IsLevelHasStars));
        Click("MessagePopup/CloseBttn");

        // A second press before the server has answered buys nothing, although the purse could pay.
        Line.Mend();
        // The purse now holds 20, enough for two purchases, so a rest of 10 proves that just one
        // was paid.
        UserDataManager.AddMyCrystals(10);
        var buy = Scenes.Find<BuyLevelStarsPopup>()!.buyBttn.button;
        // Submitted on the button itself, because Click would let 0.4 seconds pass and the answer
        // could come between the two presses.
        buy.Submit();
        buy.Submit();
        game.TickSeconds(1);
        Assert.Equal((10, true), (UserDataManager.MyCrystals, EditedLevel.IsLevelHasStars));
        Assert.NotNull(game.Find("StarsPanel"));

        Click("BuyLevelStarsPopup/OkBttn");
        Assert.Equal("MyLevels", Scenes.Active.Name);
    }

    /// <summary>
    /// A reply of "Dublicate" is met with ten requests before the popup appears, while the other
    /// two replies end the upload after one.
    /// </summary>
    [Theory]
    [InlineData("Dublicate", 10, nameof(MessagePopup))]
    [InlineData("EmailNotConfirmed", 1, nameof(NeedConfirmPopup))]
    [InlineData("error", 1, nameof(MessagePopup))]
    public void A_refused_upload_ends_in_a_popup(string reply, int tries, string popup)
    {
        WinTestPlay();
        // Requests still under way must end before the list is cleared, or they would be counted
        // among the tries of the upload.
        game.FinishRequests();
        Line.Requests.Clear();
        Line.Answer(reply);

        game.SubmitLevel();

        Assert.Equal(tries, Line.Requests.Count);
        Assert.NotNull(game.Find(popup));
        // A refused level stays among the player's own levels, only unpublished.
        Assert.False(UserDataManager.GetMyLevels().Single().IsPublished);
    }

    [Fact]
    public void A_vote_reaches_the_server_and_can_be_switched_at_the_next_win()
    {
        string levelId = WinPublishedLevel(player: "Voter");
        Click("RateUpBttn");
        // The vote cannot be switched in the popup where it was given: this press leaves one vote
        // up and none down.
        Click("RateDownBttnResult");
        Assert.Equal(("1", "0", 1), ShownVotes());

        game.Restart();
        Win();
        Click("RateDownBttnResult");
        // Pressing the same side twice neither adds a second vote nor takes the first one back, so
        // the counts end at 0 up and 1 down.
        Click("RateDownBttnResult");
        Assert.Equal(("0", "1", 0), ShownVotes());

        var counted = game.Await<LevelVotingsDTO?>(done => UserDataManager.GetRatesLevel(levelId, done))!;
        // A vote down comes back as a MyVote of 0, so 0 does not mean here that the player has not
        // voted.
        Assert.Equal((0, 1, 0), (counted.UpRating, counted.DownRating, counted.MyVote));
    }

    [Fact]
    public void Bought_stars_are_paid_for_drawn_and_saved_whatever_is_pressed_meanwhile()
    {
        string levelId = WinPublishedLevel();
        // Read after the win has been paid, so that the difference below comes from the stars
        // alone.
        int coins = UserDataManager.MyCoins;
        Click(nameof(BuyStarsPanel));

        // These presses go to game.Click directly, with no time between them, so the second comes
        // while the first purchase is still open.
        game.Click("BuyStarsPopup/BuyBttn");
        game.Click("BuyStarsPopup/BuyBttn");
        game.TickSeconds(0.1f);
        game.Click("BuyStarsPopup/CancelBttn");
        game.Click("BuyStarsPopup/CloseBttn");
        // Neither the cancel and close buttons nor these keys may break off a purchase that is
        // under way.
        foreach (var key in new[] { Key.Space, Key.R, Key.Escape, Key.Backspace })
            game.Press(key);
        game.TickSeconds(3);

        Assert.Single(Line.Requests, request => request.Action == "EnableStarsLevel");
        // The price of 10 empties the purse, and the nine stars bring nine coins.
        Assert.Equal((0, coins + 9), (UserDataManager.MyCrystals, UserDataManager.MyCoins));
        Assert.Equal(9, StarRating.Of(UserDataManager.GetUserLevelData(levelId)).Total);
        Assert.Equal(9, Popup.Owner.GetAllBelow<StarSlot>().Count(slot => slot.newStar.IsShown));
    }

    [Fact]
    public void Stars_cost_nothing_when_the_purse_is_short_or_the_server_refuses()
    {
        WinPublishedLevel();
        // With 9 crystals, one short of the price, the buy button leads to the shop and the server
        // is not asked.
        UserDataManager.RemoveMyCrystals(1);
        Click(nameof(BuyStarsPanel));
        Click("BuyStarsPopup/BuyBttn");
        Click("ShopPopup/CloseBttn");
        Assert.DoesNotContain(Line.Requests, request => request.Action == "EnableStarsLevel");

        // Back at 10 the player can pay, so this time the request goes out and it is the server
        // that refuses.
        UserDataManager.AddMyCrystals(1);
        Line.Answer("levelNotExists", 404, "EnableStarsLevel");
        Click("BuyStarsPopup/BuyBttn");
        game.TickSeconds(1);

        Assert.Contains(ErrorText, game.ShownTexts());
        Assert.Equal(10, UserDataManager.MyCrystals);
        Assert.Empty(Popup.Owner.GetAllBelow<StarSlot>());
    }

    [Theory]
    [InlineData("Success", "EMAIL SENT")]
    [InlineData("error", "RESEND EMAIL")]
    public void The_resend_button_says_sent_only_when_it_was(string reply, string label)
    {
        Line.Answer(reply, action: "ResendConfirm");
        LevelsManager.instance.ShowNeedConfirmEmailPopup();

        Click("ResendBttn");

        Assert.Contains(label, game.ShownTexts());
        // The error text must show in the refused case and be absent in the other, so a single
        // comparison covers both rows.
        Assert.Equal(reply != "Success", game.ShownTexts().Contains(ErrorText));
        Assert.Null(game.Find(nameof(LoadPopup)));
    }

    [Theory]
    [InlineData("Success", 1, "small-2")]
    [InlineData("error: not today", 9, "small-1")]
    public void An_administrator_goes_on_once_the_unlocked_targets_are_uploaded(string reply, int bestSteps, string levelId)
    {
        AppSettings.SetAdmin(true);
        // The steps target of 9 is worse than the win about to be played, which takes 1 step, so
        // there is something to upload.
        game.OpenSmallPack(change: level => level.BestSteps = 9);
        Win();
        Line.Answer(reply, action: "UpdateBestScores");

        Click("ScorePad/LockBttn");
        Click("NextBttn");
        game.TickSeconds(2);

        var level = LevelsManager.instance.GetLocalLevel("small-1")!;
        // The score target is 10 in both rows. With "Success" the steps target falls from 9 to 1
        // and the next level opens; with an error it stays at 9 and so does the player on small-1.
        Assert.Equal((10, bestSteps, levelId), (level.BestScore, level.BestSteps, LevelsManager.instance.levelId));
        Assert.Equal(reply != "Success", game.ShownTexts().Contains(EditorWebMethods.UploadError));
    }

    [Fact]
    public void The_trash_button_deletes_a_target_at_the_second_click_of_one_showing()
    {
        AppSettings.SetAdmin(true);
        game.OpenSmallPack();
        Line.Answer("Success", action: "DeleteBestScores");
        Win();
        // This first click is left without a second. After the restart and a new win it must no
        // longer count, so the next click alone sends no request.
        Click("StepsPad/TrashBttn");
        game.Restart();
        Win();

        Click("StepsPad/TrashBttn");
        Assert.DoesNotContain(Line.Requests, request => request.Action == "DeleteBestScores");
        Click("StepsPad/TrashBttn");

        var level = LevelsManager.instance.GetLocalLevel("small-1")!;
        Assert.Equal((10, null), (level.BestScore, level.BestSteps));
        // The second popup is looked for only when the first is missing, so null means that
        // neither is on screen.
        Assert.Null(game.Find(nameof(LoadPopup)) ?? game.Find(nameof(MessagePopup)));
    }

    /// <summary>
    /// The last value is the right edge of the meter's fill: 1 when the only vote is up, 0 when it
    /// is down.
    /// </summary>
    private static (string, string, float) ShownVotes()
    {
        var results = Popup.RateLevelResults;
        return (results.rateUpBttnText.Text, results.rateDownBttnText.Text, results.rateMeterFill.Rect.AnchorMax.X);
    }

    private void WinTestPlay()
    {
        game.OpenTestPlay();
        Win();
    }

    [Fact]
    public void An_author_sees_the_votes_on_her_level_but_cannot_vote()
    {
        string levelId = WinPublishedLevel();

        Assert.True(Popup.RateLevelResults.Owner.IsShown);
        Assert.False(Popup.RateLevelBttns.IsShown);
        Click("RateUpBttnResult");
        var (up, down, _) = ShownVotes();
        Assert.Equal(("0", "0"), (up, down));
        Assert.DoesNotContain(Line.Requests, request => request.Action == "RateLevel");
        // The request is sent past the popup, which offers the author no vote buttons, to show
        // that the server itself refuses her with 403.
        Assert.Equal(403, game.Ask<int>(done => RawVote(levelId, done)));
    }

    private static IEnumerator<Wait> RawVote(string levelId, Action<int> callback)
    {
        // With two dollar signs, double braces insert a value and single braces remain part of the
        // JSON.
        var request = ServerRequest.Put(
            Api.UserData + "RateLevel", StandardHeaders.All, $$"""{"LevelId":"{{levelId}}","Rating":1,"Emoji":null}""");
        yield return request.Send();
        callback(request.Reply.Status);
    }

    /// <param name="player">Who plays the level once it is published; its author when null.</param>
    private string WinPublishedLevel(string? player = null)
    {
        WinTestPlay();
        game.SubmitLevel();
        // The level must be submitted before the players change, or the new player would be its
        // author and could not vote on it.
        if (player != null)
        {
            Assert.True(game.LogOut());
            game.Register(player);
        }

        string levelId = game.OpenPublishedLevel().LevelId;
        Win();
        return levelId;
    }

    private void Win()
    {
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        // Gives the win popup time to appear before a test looks for it or presses its buttons.
        game.TickSeconds(2);
    }

    /// <summary>
    /// Lets 0.4 seconds pass after the press, so that popups can open or close. Tests that need
    /// several presses at one moment call game.Click instead.
    /// </summary>
    private void Click(string path)
    {
        game.Click(path);
        game.TickSeconds(0.4f);
    }
}
