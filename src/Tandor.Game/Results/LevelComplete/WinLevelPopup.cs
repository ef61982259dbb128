/*
 * Runs the popup's life from one win to the next. Enable shows it, starts the opening animation
 * and leaves Init to the end of the frame; Disable hides it and calls Reset. The fields here are
 * shared with the class's voting and submitting code, and winPopupState decides which title, sound
 * and content a win gets.
 */
namespace Tandor.Game.Results;

/// <summary>Shown over the board when a level is won. One popup serves every win of the game screen.</summary>
public sealed partial class WinLevelPopup : Component
{
    private const string NextLevelIcon = "forward";
    private const string CheckIcon = "check";

    private IsPackPassed packPassed;

    public required Animator animator { get; init; }

    public required SceneObject popupContainer { get; init; }

    public required Label levelCompletedText { get; init; }

    public required WinLevelPad padScores { get; init; }

    public required WinLevelPad padTime { get; init; }

    public required WinLevelPad padSteps { get; init; }

    public required Bttn nextBttn { get; init; }

    public WinPopupState winPopupState { get; private set; }

    public PlumoLevel? currentLevel { get; private set; }

    public PlumoLevel? nextLevel { get; private set; }

    /// <summary>The stored level whose targets an administrator is changing.</summary>
    internal static string TargetedLevelId => (IsTestPlay ? Levels.editLevelId : Levels.levelId) ?? "";

    private static LevelsManager Levels => LevelsManager.instance;

    private static GameScene? GameScreen => GameManager.instance?.gameScene;

    private static bool IsTestPlay => TestingLevelManager.instance != null;

    private WinLevelPad[] Pads => [padScores, padTime, padSteps];

    private bool AreRewardsDue => packPassed is { IsPassed: true, IsRewardsPaid: false };

    public void Enable()
    {
        Owner.SetActive(true);
        AnimateIn();
        After(Wait.EndOfFrame, Init);
    }

    /// <summary>
    /// The pop comes before the existence check, so the game's stack is relieved even when this
    /// popup is already gone. It must also come before Reset, which sets winPopupState back to
    /// GameState.
    /// </summary>
    public void Disable()
    {
        if (winPopupState == WinPopupState.UserTestState)
            GameManager.instance?.PopUpStackPop();
        if (!this.Exists())
            return;

        Owner.SetActive(false);
        Reset();
    }

    /// <summary>
    /// The same popup serves the next win, so whatever a win sets or switches on has to be undone
    /// here, or it would show again.
    /// </summary>
    public void Reset()
    {
        GameScreen?.UnBlockMenu();
        GameScreen?.UnBlockBackBttn();

        levelCompletedText.Text = "";
        (packPassed, onNextLevelBttnClicked, keyPressed, keyPressedTime) = (default, false, null, 0);
        nextLevel = currentLevel = null;
        targetsLoadingPopup?.Destroy();
        nextBttn.Reset();
        userSaveBttn.Reset();
        foreach (var pad in Pads)
            pad.Reset();

        ResetRatings();
        buyStarsPanel.Owner.SetActive(false);
        winPopupState = WinPopupState.GameState;
        popupContainer.SetActive(true);
        userLevelContainer.SetActive(false);
    }

    /// <summary>Raised by the opening animation.</summary>
    public void LevelEnded() => GameScreen?.LevelEnded();

    private static void PlayCompletionSound()
    {
        // The name is built from the stored value, so 2 plays "Completed2"; the value moves on
        // afterwards for the next win.
        SoundManager.PlaySound($"Completed{Levels.LastLevelCompleteSound}", SoundChannel.Third, setMusicQuieter: true);
        Levels.LastLevelCompleteSoundNext();
    }

    /// <summary>
    /// The pads come in from left to right, starting at 0, 0.2 and 0.4 seconds.
    /// </summary>
    private void AnimateIn()
    {
        animator.SetTrigger("In");
        padScores.AnimateIn();
        After(Wait.Seconds(0.2f), padTime.AnimateIn);
        After(Wait.Seconds(0.4f), padSteps.AnimateIn);
    }

    /// <summary>
    /// The pads leave in the same order at 0, 1/6 and 1/3 of a second, the last one at 1.3 times
    /// the speed.
    /// </summary>
    private void AnimateOut()
    {
        animator.SetTrigger("Out");
        padScores.AnimateOut();
        After(Wait.Seconds(1 / 6f), () => padTime.AnimateOut());
        After(Wait.Seconds(1 / 3f), () => padSteps.AnimateOut(speed: 1.3f));
    }

    private void PlayOpeningEffects(GameManager game)
    {
        game.WinZoomIn();
        GameScreen?.LevelEnd(0);
        levelCompletedText.Text = Title();
        if (winPopupState != WinPopupState.UserTestState)
            After(Wait.Seconds(0.5f), PlayCompletionSound);
    }

    /// <summary>
    /// An empty level number would leave two spaces in a row, which the replacement turns into one.
    /// </summary>
    private string Title() => winPopupState == WinPopupState.UserLevelState
        ? LocalizationManager.Format("win_titleByAuthor", Levels.level?.Name, Levels.level?.Author)
        : LocalizationManager.Format("win_title", currentLevel?.SortNum).Replace("  ", " ");
}
