/*
 * Starts attempts at a level, new or repeated. InitGame is the common path: it clears the state of
 * the attempt, then hands over to BeginLevel, which also drops trails, tip requests and earlier
 * results, or to RestartLevel, which keeps them. Both call BuildBoard, which fills the board and
 * reads its goals. BeginLevel alone can end in a refusal; otherwise it starts
 * StartLevelAnimations, which runs on over later frames.
 */
namespace Tandor.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Why the current level cannot be played, if it cannot.</summary>
    public LevelRefusedException? Refusal { get; private set; }

    public bool IsStartAnimationOver { get; private set; }

    /// <summary>Builds the current level, or builds it again, and begins an attempt.</summary>
    public void InitGame(bool isNewLevel, bool needSaveUserReplay)
    {
        // A refused level cannot be restarted. Only a new level passes, and BeginLevel then clears
        // the refusal.
        if (Refusal != null && !isNewLevel)
            return;

        if (SoundManager.IsPlaylistPaused())
            SoundManager.UnPausePlaylist(3);
        cameraZoom.Clear();

        // This must come before ResetAttempt, which replaces the list of presses that SaveReplay
        // stores.
        if (!isNewLevel && needSaveUserReplay && !IsLevelComplete)
            SaveReplay();
        ResetAttempt();

        if (isNewLevel)
            BeginLevel();
        else
            RestartLevel();
        IsPlumoMoved = false;
    }

    public void LoadNewLevel()
    {
        gameScene?.HideWinPopup();
        boardScript.ClearBoard();
        InitGame(isNewLevel: true, needSaveUserReplay: true);
    }

    public void ReloadLevel()
    {
        gameScene?.HideWinPopup();
        // The rebuild waits for the end of the frame, so what the caller does after this call
        // still meets the old attempt. A path drawn by ShowPassage is thus reset with it, and
        // RepeatTipRequests draws it again.
        After(Wait.EndOfFrame, () => InitGame(isNewLevel: false, needSaveUserReplay: true));
    }

    /// <summary>The start of a new level: its title, its opening dialogue, then the curtains and the zoom.</summary>
    public IEnumerator<Wait> StartLevelAnimations(bool levelStartPaused, bool turnOffZoom)
    {
        gameScene?.LevelStartAnimation(curtainsPaused: true);
        while (!boardScript.isBackCreated)
            yield return Wait.Frame;

        gameScene?.LevelStartAnimation(turnOffZoom || levelStartPaused);
        if (levelStartPaused)
            yield return Wait.For(UntilDialogueHasClosed(Dialogue.LevelStart));

        if (turnOffZoom)
        {
            gameScene?.LevelStartClear();
        }
        else
        {
            if (levelStartPaused)
                gameScene?.LevelStartAnimation(curtainsPaused: false);
            cameraZoom.ZoomOut(CurveType.EasyInOut);
        }

        SoundManager.PlaySound("start-level", startLevelSCh, skipSound: false, setMusicQuieter: true);
        yield return Wait.Seconds(turnOffZoom ? 0 : 1);

        // The hero may have moved during the wait; with a step already counted, the frame
        // animation is not started.
        if (steps == 0)
            boardScript.StartFrameAnimation();
        IsStartAnimationOver = true;
        gameScene?.StartCurtainsAnimationFinished();
    }

    private void ResetAttempt()
    {
        // A win that was still waiting for its dialogue would otherwise rate the fresh attempt: no steps in no time.
        winSequence?.Stop();

        IsPlumoDead = IsLevelInited = IsLevelComplete = IsLevelStarted = false;
        // Replay sets IsReplayAttempt only after InitGame, because this line would clear it.
        IsPlumoPaused = isTipsShowed = winWithoutStop = IsReplayAttempt = false;
        BombBangingCount = BombChainBangingCount = PlagueBangingCount = 0;
        ResetProgress();
        figures = [];
        hintWay = [];
        LevelGoals = [];
    }

    private void BeginLevel()
    {
        (Refusal, IsStartAnimationOver) = (null, false);
        ForgetTails();
        ForgetTipRequests();
        ClearProgressPassageList();
        dialogueHidedByType.Clear();

        try
        {
            BuildBoard(isNewLevel: true);
        }
        catch (LevelRefusedException refusal)
        {
            // The return skips the recently played entry, the dialogue, the music and the start
            // routine, and Refusal stays set to block restarts.
            Refuse(refusal);
            return;
        }

        if (LevelsManager.instance.levelId is { } levelId and not PlumoLevel.TestLevelId)
            UserDataManager.AddRecentlyPlayedLevel(levelId);

        // This can only add a block on the controls; one already in force stays.
        ControlsToPlumoPaused |= gameScene is { IsTutorialLeading: true };
        bool opensWithDialogue = StartDialogue(Dialogue.LevelStart, dontShow: false);
        if (!IsTestPlay && !OpeningDialogueBringsMusic())
            PlayLevelMusic();
        StartRoutine(StartLevelAnimations(opensWithDialogue, turnOffZoom: IsTestPlay));
    }

    private void RestartLevel()
    {
        // The lists must shift before BuildBoard, which hands them to the new board.
        ShiftTails();
        SoundManager.PlaySound("restart-level", restartLevelSCh, skipSound: false, setMusicQuieter: true);
        BuildBoard(isNewLevel: false);
        // Tips come last: ResetAttempt has cleared hintWay and isTipsShowed, and the drawing needs
        // the rebuilt board.
        RepeatTipRequests();
    }

    private void BuildBoard(bool isNewLevel)
    {
        boardScript.SetupScene(LevelsManager.instance.levelId, cols, rows, isNewLevel);
        HandOverOldTails();

        LevelGoals = boardScript.level.LevelGoals;
        gameScene?.SetGoals([.. LevelGoals.Order()]);

        // The figures register in their start steps, so they can be counted only at the end of the frame.
        After(Wait.EndOfFrame, SetStartGoals);
        Camera.MainOrNull?.Owner.LocalRotation = 0;
    }

    private void Refuse(LevelRefusedException refusal)
    {
        Refusal = refusal;
        Log.Warning(refusal.Message, refusal.InnerException);
        GameScene.ShowRefusal(refusal);
    }
}
