namespace Tandor.Game.Core;

public sealed partial class GameManager
{
    private const float RestartDelay = 0.5f;

    private Routine? winSequence;

    /// <summary>What the last win saved and paid, which is nothing after a replay; null after a test play's.</summary>
    public SavedWin? savedWin { get; private set; }

    /// <summary>Ends the attempt, by a death or at the player's wish, and restarts the level.</summary>
    public void GameOver(bool needWait)
    {
        IsPlumoDead = true;
        IsPlumoPaused = true;
        if (_isReplayEnabled)
            _isReplayEnabled = isTipsShowed = false;

        if (needWait)
            After(Wait.Seconds(RestartDelay), ReloadUnlessWon);
        else
            ReloadLevel();
    }

    /// <summary>Wins the level; the goal check goes on calling it, and only the first call counts.</summary>
    public void Win(bool noExit)
    {
        if (IsLevelComplete)
            return;

        if (_isReplayEnabled)
            RemoveTips();
        foreach (var figure in figures.FindAll(figure => figure.Exists()))
            figure.StopActions();
        SaveReplay();
        IsLevelComplete = true;
        savedWin = IsReplayAttempt ? SavedWin.Unsaved() : SavedWin.Save(this);
        Log.Debug($"The level is won in {steps} steps.");

        SoundManager.PlaySound(noExit ? "win-without-exit" : "exit", noExit ? winWithowtExitSCh : winSCh, false, false);
        CelebrateAtExits();

        bool hasDialogue = StartDialogue(Dialogue.Win, dontShow: true);
        winSequence = StartRoutine(hasDialogue ? ShowWinDialogue() : LoadWinScreen(dialogueExists: false));
    }

    /// <summary>Opens the level-complete popup once no other popup is open.</summary>
    public IEnumerator<Wait> LoadWinScreen(bool dialogueExists)
    {
        // A dialogue joins the popup stack only when its scene has loaded.
        if (dialogueExists)
            yield return Wait.Seconds(0.5f);
        while (PopUpStackCount > 0)
            yield return Wait.EndOfFrame;

        gameScene?.ShowWinPopup();
    }

    /// <summary>One step can bring both a death and the last goal. The win stands, and its popup must not be swept away.</summary>
    private void ReloadUnlessWon()
    {
        if (!IsLevelComplete)
            ReloadLevel();
    }

    private void CelebrateAtExits()
    {
        foreach (var exit in GetFiguresByType<Exit>(FigureTypes.Exit))
        {
            gameScene?.SetWinGoal();
            if (exit.IsActive)
                exit.WinAnimation();
        }
    }

    private IEnumerator<Wait> ShowWinDialogue()
    {
        yield return Wait.Seconds(WinDialogueOpensWithDistortion() ? 1.5f : 1);
        StartDialogue(Dialogue.Win, dontShow: false);
        yield return Wait.For(LoadWinScreen(dialogueExists: true));
    }
}
