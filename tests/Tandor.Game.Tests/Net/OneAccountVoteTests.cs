/*
 * Publishes a level, wins it by its code on other machines, votes in the win popup and compares
 * the counts shown there with those of the server. WinByCode has to come before Popup, ShownCounts
 * and the vote buttons are used, since it brings up the popup that they read. Refuse makes
 * RateLevel requests fail until Line.Mend.
 */
using Tandor.Game.Tests.Menus;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>Votes on a community level, as the server counts them, whichever machine the player votes from.</summary>
public sealed class OneAccountVoteTests : CommunityGames
{
    private static WinLevelPopup Popup => Scenes.Find<WinLevelPopup>()!;

    [Fact]
    public void The_author_s_second_machine_shows_her_level_s_votes_and_offers_no_vote()
    {
        var desk = StartAs("Maker");
        string code = Publish(desk, 1)[0].LevelId;
        var fan = StartAs("Fan");
        WinByCode(fan, code);
        Click(fan, "RateUpBttn");

        var laptop = Start("laptop");
        laptop.LogIn("Maker");
        // The laptop has no local list of her levels, so it cannot be this list that tells it she
        // is the author.
        Assert.Empty(UserDataManager.GetMyLevels());
        WinByCode(laptop, code);

        Assert.False(Popup.RateLevelBttns.IsShown);
        Assert.Equal(("1", "0"), ShownCounts());
        Line.Requests.Clear();
        // Clicks the count itself, which must stay a mere display: no change and no request.
        Click(laptop, "RateDownBttnResult");
        Assert.Equal(("1", "0"), ShownCounts());
        Assert.DoesNotContain(Line.Requests, request => request.Action == "RateLevel");
    }

    [Theory]
    [InlineData(403)]
    [InlineData(0)]
    public void A_vote_that_the_server_did_not_count_leaves_the_counts_as_they_were(int refusal)
    {
        var author = StartAs("Maker");
        string code = Publish(author, 1)[0].LevelId;
        var fan = StartAs("Fan");
        WinByCode(fan, code);
        Click(fan, "RateUpBttn");
        var voter = StartAs("Voter");
        WinByCode(voter, code);

        Refuse(refusal);
        Click(voter, "RateUpBttn");
        Assert.True(Popup.RateLevelBttns.IsShown);
        Assert.False(Popup.RateLevelResults.Owner.IsShown);
        // The 1 is the fan's vote; the failed vote may not be added here, nor be remembered as the
        // voter's own.
        Assert.Equal((1, null), (UserLevels.CurrentLevelRates?.UpRating, UserLevels.CurrentLevelRates?.MyVote));

        Line.Mend();
        // The vote buttons stayed after the failure, so the same popup can vote again. The fan's
        // vote and this one make 2.
        Click(voter, "RateUpBttn");
        Assert.Equal(("2", "0"), ShownCounts());
        var counted = voter.Await<LevelVotingsDTO?>(done => UserDataManager.GetRatesLevel(code, done));
        Assert.Equal((2, 0, 1), (counted?.UpRating, counted?.DownRating, counted?.MyVote));
    }

    /// <param name="status">The server's refusal, or 0 for a line that is cut.</param>
    private void Refuse(int status)
    {
        if (status == 0)
            Line.Break(Fault.Killed, "RateLevel");
        else
            Line.Answer("error: own level", status, "RateLevel");
    }

    private static void WinByCode(HeadlessGame game, string code)
    {
        game.OpenMenu();
        game.FinishRequests();
        Click(game, "UserLevelsBttn");
        EnterCode(game, code);
        Assert.Equal(Outcome.Won, game.Play("R"));
        game.TickSeconds(2);
    }

    private static (string Up, string Down) ShownCounts() =>
        (Popup.RateLevelResults.rateUpBttnText.Text, Popup.RateLevelResults.rateDownBttnText.Text);
}
