/*
 * Decides when the tips button flashes and what the tips popup highlights. Each failure counted in
 * SetGoals leads to NudgeTowardsTips, which raises one of two stages through Flash. In the pack
 * with free hints, choosing a tip in the popup ends the stage and allows the next, and
 * DeathInCurrentLevelReset clears the count and the flashing.
 */
namespace Tandor.Game.Core;

// In the first packs the tips button flashes for a player who keeps failing: first for the hint, then for the solution.
public sealed partial class GameScene
{
    public const string FreeHintsPack = "335702c8-fbfd-4c0d-9e6f-cf6153ab0581";
    public const string SecondNudgedPack = "718b102b-e300-4713-932f-857b03adfecb";

    private const string TipsIcon = "hint";
    private const string TipsEnabledIcon = "eye-off";
    private const int FailuresBeforeNudge = 4;
    private const int HintTip = 1;

    private int deathInCurrentLevelCount;
    private bool dontShowFlashingHintsBttn;
    private bool dontShowFlashingStepsBttn;
    private bool flashBttnHint;
    private bool flashBttnSteps;
    private bool tipsShowed;

    public bool IsTipsBttnFlashing { get; private set; }

    /// <summary>
    /// Only in this pack does the popup highlight a tip and a choice end the flashing. In the
    /// second pack the button alone flashes.
    /// </summary>
    private bool IsNudgingToFreeTips => IsTipsBttnFlashing && Levels.packUniqueId == FreeHintsPack;

    /// <summary>The time test reads the seconds within the current minute, not the total.</summary>
    private bool IsNudgeDue => deathInCurrentLevelCount >= FailuresBeforeNudge
        && TimeSpan.FromSeconds(inLevelTimer).Seconds > Levels.CurrentLevelNumerInPack / 2 + 5;

    /// <summary>Opens the tips popup or, while tips are on show, takes them away.</summary>
    public void ShowTipsPopup()
    {
        if (GameManager.instance is { isTipsShowed: true } game)
        {
            game.RemoveTips();
            return;
        }

        var popup = TipsPopupTemplate.Create(Canvas);
        popup.Init(kind =>
        {
            // Taking the hint silences only the hint stage, so later failures can still lead to
            // the solution. Another choice silences both.
            if (IsNudgingToFreeTips)
                DeathInCurrentLevelReset(true, kind != HintTip);
        });

        if (IsNudgingToFreeTips && flashBttnHint)
            popup.FlashBttnHint();
        else if (IsNudgingToFreeTips && flashBttnSteps)
            popup.FlashBttnSteps();
    }

    public void DeathInCurrentLevelReset(bool disableShowFlashingHintsBttn, bool disableShowFlashingStepsBttn)
    {
        Log.Debug("DeathInCurrentLevelReset");
        deathInCurrentLevelCount = 0;
        tipsBtn?.FlashBttn(false);
        IsTipsBttnFlashing = flashBttnHint = flashBttnSteps = false;
        // Combined with "or", so a stage once silenced stays so until SetGoalsToDefault prepares
        // the next level.
        dontShowFlashingHintsBttn |= disableShowFlashingHintsBttn;
        dontShowFlashingStepsBttn |= disableShowFlashingStepsBttn;
    }

    private void NudgeTowardsTips()
    {
        // A player who already has a tip with either kind of passage is not nudged.
        bool knowsTips = UserDataManager.MyTips.Any(tips => tips.LevelPassage || tips.LevelPassageScores);
        if (knowsTips || Levels.packUniqueId is not (FreeHintsPack or SecondNudgedPack) || !IsNudgeDue)
            return;

        // Four failures with enough time on the clock flash the hint. Once it is taken the count
        // restarts at 0, and four more flash the solution. While the hint flashes untaken, neither
        // branch runs.
        if (!dontShowFlashingHintsBttn && !IsTipsBttnFlashing)
            Flash(ref flashBttnHint);
        else if (dontShowFlashingHintsBttn && !dontShowFlashingStepsBttn)
            Flash(ref flashBttnSteps);
    }

    /// <summary>
    /// Taken by reference, so that the stage the caller picked is set together with the general
    /// flag.
    /// </summary>
    private void Flash(ref bool stage)
    {
        tipsBtn?.FlashBttn(true);
        IsTipsBttnFlashing = stage = true;
    }

    private void ShowTipsIcon(bool areTipsShown)
    {
        // Called in every frame, so the icon is replaced only when the state changes.
        if (areTipsShown == tipsShowed)
            return;

        tipsShowed = areTipsShown;
        tipsBtn?.ChangeIcon(Ui.Icon(areTipsShown ? TipsEnabledIcon : TipsIcon));
    }
}
