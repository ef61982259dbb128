namespace Tandor.Game.Results;

public sealed partial class WinLevelPopup
{
    private const int UpVote = 1;
    private const int DownVote = 0;

    public required SceneObject RateLevelBttns { get; init; }

    public required Bttn rateUpBttn { get; init; }

    public required Bttn rateDownBttn { get; init; }

    public required VoteResults RateLevelResults { get; init; }

    /// <summary>A vote is on its way; the counts change when the server has counted it.</summary>
    private bool isVoting;

    /// <summary>Asks for the player's vote or, when there is one, shows the count and lets it be switched.</summary>
    public void SetRatings(LevelVotingsDTO votes)
    {
        if (votes.MyVote == null && MayVote(votes))
        {
            RateLevelBttns.SetActive(true);
            rateUpBttn.SetAction(() => Vote(votes, UpVote));
            rateDownBttn.SetAction(() => Vote(votes, DownVote));
            return;
        }

        RateLevelResults.Reset();
        RateLevelResults.Show(votes);
        if (!MayVote(votes))
            return;

        RateLevelResults.rateUpBttnResult.Clicked += () => Vote(votes, UpVote);
        RateLevelResults.rateDownBttnResult.Clicked += () => Vote(votes, DownVote);
    }

    private void StartCommunityActions()
    {
        if (!UserLoginManager.isLoggedIn || Levels.levelId is not { } levelId)
            return;

        if (UserLevels.CurrentLevelRates is { } known && known.LevelId == levelId)
            SetRatings(known);
        else
            UserDataManager.GetRatesLevel(levelId, votes => TakeRatings(levelId, votes));

        if (currentLevel is { IsLevelHasStars: false })
            After(Wait.Seconds(StarsDelay), OfferStars);
    }

    private void TakeRatings(string levelId, LevelVotingsDTO? votes)
    {
        UserLevels.CurrentLevelRates = votes;
        if (votes != null && IsShowing(levelId))
            SetRatings(votes);
    }

    /// <summary>The server may answer when the player has gone on.</summary>
    private bool IsShowing(string levelId) => Owner.IsShown && Levels.levelId == levelId;

    /// <summary>
    /// The server counts no author's vote on her own level, so she sees the count and cannot vote. Only the server knows who made
    /// it: her other machines do not hold it among their own levels.
    /// </summary>
    private static bool MayVote(LevelVotingsDTO votes) => !votes.IsMyLevel;

    /// <summary>The counts shown are the server's, so a vote that it refused or never heard changes nothing.</summary>
    private void Vote(LevelVotingsDTO votes, int vote)
    {
        if (votes.MyVote == vote || currentLevel is not { } level || !MayVote(votes) || isVoting)
            return;

        isVoting = true;
        string levelId = level.LevelId;
        UserDataManager.RateLevel(levelId, vote == UpVote, null, counted =>
        {
            isVoting = false;
            Log.Debug($"Voted: {counted != null}");
            if (counted == null)
                return;

            // The buttons that are bound to this record switch from what the server now holds.
            (votes.UpRating, votes.DownRating, votes.MyVote) = (counted.UpRating, counted.DownRating, counted.MyVote);
            UserLevels.CurrentLevelRates = votes;
            if (!IsShowing(levelId))
                return;

            RateLevelBttns.SetActive(false);
            RateLevelResults.Show(votes);
        });
    }

    private void ResetRatings()
    {
        RateLevelBttns.SetActive(false);
        RateLevelResults.Reset();
    }
}
