namespace Tandor.Game.Results;

public sealed partial class WinLevelPopup
{
    private const int UpVote = 1;
    private const int DownVote = 0;

    public required SceneObject RateLevelBttns { get; init; }

    public required Bttn rateUpBttn { get; init; }

    public required Bttn rateDownBttn { get; init; }

    public required VoteResults RateLevelResults { get; init; }

    /// <summary>The server counts no author's vote on her own level, so she sees the count and cannot vote.</summary>
    private bool MayVote =>
        currentLevel is { } level && !UserDataManager.GetMyLevels().Exists(own => own.LevelId == level.LevelId);

    /// <summary>Asks for the player's vote or, when there is one, shows the count and lets it be switched.</summary>
    public void SetRatings(LevelVotingsDTO votes)
    {
        if (votes.MyVote == null && MayVote)
        {
            RateLevelBttns.SetActive(true);
            rateUpBttn.SetAction(() => Vote(votes, UpVote));
            rateDownBttn.SetAction(() => Vote(votes, DownVote));
            return;
        }

        RateLevelResults.Reset();
        RateLevelResults.Show(votes);
        if (!MayVote)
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

    private void Vote(LevelVotingsDTO votes, int vote)
    {
        if (votes.MyVote == vote || currentLevel == null || !MayVote)
            return;

        int withdrawn = votes.MyVote == null ? 0 : -1;
        votes.UpRating += vote == UpVote ? 1 : withdrawn;
        votes.DownRating += vote == DownVote ? 1 : withdrawn;
        votes.MyVote = vote;

        RateLevelBttns.SetActive(false);
        RateLevelResults.Show(votes);
        UserLevels.CurrentLevelRates = votes;
        UserDataManager.RateLevel(currentLevel.LevelId, vote == UpVote, null, reply => Log.Debug($"Voted: {reply != null}"));
    }

    private void ResetRatings()
    {
        RateLevelBttns.SetActive(false);
        RateLevelResults.Reset();
    }
}
