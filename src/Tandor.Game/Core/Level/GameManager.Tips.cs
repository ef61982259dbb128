namespace Tandor.Game.Core;

public sealed partial class GameManager
{
    private const float ReplayDelay = 0.5f;

    private bool _isLevelHintsEnabled;
    private bool _isLevelPassageEnabled;
    private bool _isLevelPassageScoresEnabled;
    private bool _isReplayEnabled;

    /// <summary>Hint markers, a solution path or a replay are on show.</summary>
    public bool isTipsShowed { get; set; }

    /// <summary>
    /// A replay has played in this attempt. Its win is shown, and neither saved nor paid: the run is not the player's, it plays
    /// faster than it was recorded, and it may have been recorded on a board that has changed since.
    /// </summary>
    public bool IsReplayAttempt { get; private set; }

    /// <summary>What is left of the drawn solution path, in order.</summary>
    public List<HintWay> hintWay { get; private set; } = [];

    public void GetLevelHint()
    {
        boardScript.DrawHints();
        isTipsShowed = _isLevelHintsEnabled = true;
    }

    public void GetLevelPassageSteps(bool needReloadLevel)
    {
        ShowPassage(BoardManager.StepsPassage, needReloadLevel);
        _isLevelPassageEnabled = true;
    }

    public void GetLevelPassageScore(bool needReloadLevel)
    {
        ShowPassage(BoardManager.ScorePassage, needReloadLevel);
        _isLevelPassageScoresEnabled = true;
    }

    public void GetExtraMode() => LevelsManager.instance.ShowInProgressPopup();

    public void RemoveLevelPassage(bool deleteScores, bool deleteSteps) =>
        boardScript.RemoveLevelPassage(deleteScores, deleteSteps);

    public void RemoveTips()
    {
        boardScript.hintsHolder?.Destroy();
        boardScript.passageHolder?.Destroy();
        if (_isReplayEnabled)
            Heroes.FirstOrDefault()?.ReplayStop();

        isTipsShowed = false;
        ForgetTipRequests();
    }

    public void Replay(UserReplay replay)
    {
        isTipsShowed = _isReplayEnabled = true;
        gameScene?.HideWinPopup();
        InitGame(isNewLevel: false, needSaveUserReplay: false);
        IsReplayAttempt = true;
        After(Wait.Seconds(ReplayDelay), () =>
        {
            if (_isReplayEnabled)
                Heroes.FirstOrDefault()?.Replay(replay);
        });
    }

    public void HintWayDestroy(HintWay currentWay)
    {
        hintWay.Remove(currentWay);
        currentWay.Destroy();
    }

    private void ShowPassage(int type, bool needReloadLevel)
    {
        if (needReloadLevel)
            ReloadLevel();
        hintWay = boardScript.DrawLevelPassage(type);
        isTipsShowed = true;
    }

    private void ForgetTipRequests() =>
        _isLevelHintsEnabled = _isLevelPassageEnabled = _isLevelPassageScoresEnabled = _isReplayEnabled = false;

    private void RepeatTipRequests()
    {
        if (_isLevelHintsEnabled)
            GetLevelHint();
        if (_isLevelPassageEnabled)
            GetLevelPassageSteps(needReloadLevel: false);
        if (_isLevelPassageScoresEnabled)
            GetLevelPassageScore(needReloadLevel: false);
        if (_isReplayEnabled)
            isTipsShowed = true;
    }

    /// <summary>The path moves on only while the hero is on its next piece. A key piece stays until its key is pressed.</summary>
    private void AdvanceHintWay(Direction direction, bool keyPressed, Vector2 position)
    {
        hintWay.RemoveAll(piece => !piece.Exists());
        if (hintWay is not [var current, ..] || current.Position != position || current.Direction != direction)
            return;

        var nextKey = hintWay is [_, { IsKey: true } following, ..] ? following : null;
        if (!current.IsKey || keyPressed)
            HintWayDestroy(current);

        nextKey?.Show();
        nextKey?.Animate();
        for (int i = 0; i < hintWay.Count; i++)
        {
            var piece = hintWay[i];
            piece.ChangeAlphaByPositionFromStart(i);
            if (nextKey != null && piece != nextKey && piece.Position == nextKey.Position)
                piece.Hide();
            else
                piece.Show();
        }
    }
}
