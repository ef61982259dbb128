/*
 * Runs the tips popup, where a click on a card either shows an owned tip or buys it first. Init
 * must be called once after creation: it wires the fixed buttons, loads the replays and fills the
 * purse, cards and replay strip. InitButtons describes the three tips as Tip records, whose
 * delegates let Use and Buy serve them all. After a purchase attempt the purse and cards are
 * refreshed, and a bought tip is used at once.
 */
namespace Tandor.Game.Results;

/// <summary>Offers the level's hint and its two solutions, and lists the player's replays.</summary>
public sealed partial class TipsPopup : ModalPopup
{
    /// <summary>
    /// The kinds are what Init's callback receives, so its receiver depends on these numbers.
    /// </summary>
    private const int HintKind = 1;
    private const int ScoreSolutionKind = 2;
    private const int StepsSolutionKind = 3;

    public required CoinsPanel coinsPanel { get; init; }

    public required SceneObject closeBttnRT { get; init; }

    public required SceneObject helpBttnRT { get; init; }

    public required SceneObject hiScoreBttnRT { get; init; }

    public required Button buttonHint { get; init; }

    public required Button buttonScore { get; init; }

    public required Button buttonSteps { get; init; }

    public required Button buttonExtraMode { get; init; }

    public required Animator buttonHintPulseAnimator { get; init; }

    public required Animator buttonStepsPulseAnimator { get; init; }

    private static string LevelId => LevelsManager.instance.levelId ?? "";

    /// <param name="callback">Told the kind of the tip that was used, if one is.</param>
    public void Init(Action<int> callback)
    {
        JoinPopUpStack();
        closeBttnRT.AddCloseBttn(() => DestroyPopup(true));
        helpBttnRT.AddBttn("question", null, null).SetInProgressState();
        hiScoreBttnRT.AddBttn("trophy", null, null).SetInProgressState();
        buttonExtraMode.Clicked += () => GameManager.instance?.GetExtraMode();
        // Must come before InitReplays, which reads this list.
        userReplays = UserDataManager.GetMyReplays(LevelId);

        InitPursePanel();
        InitButtons(callback);
        InitReplays();
    }

    public void FlashBttnHint() => Flash(buttonHintPulseAnimator);

    public void FlashBttnSteps() => Flash(buttonStepsPulseAnimator);

    /// <summary>
    /// Pass true when the popup is still on the stack, as the close button does, and false when the
    /// caller has already left it.
    /// </summary>
    public void DestroyPopup(bool popUpStack)
    {
        if (popUpStack)
            LeavePopUpStack();
        Owner.Destroy();
    }

    private static void Flash(Animator pulse)
    {
        // The template creates the pulse inactive, so it has to be switched on before it is
        // triggered.
        pulse.Owner.SetActive(true);
        pulse.SetTrigger("On");
    }

    private void InitPursePanel() => coinsPanel.ReLoadData();

    private void InitButtons(Action<int> callback)
    {
        // A level without a record of tips counts as one where nothing is owned.
        var tips = UserDataManager.UserTipsByLevelId(LevelId) ?? new UserTips();
        // In the free hints pack the hint counts as owned, so its click never reaches Buy.
        bool hasHint = tips.LevelHints || LevelsManager.instance.packUniqueId == GameScene.FreeHintsPack;
        var level = LevelsManager.instance.level;
        Tip[] offered =
        [
            new(buttonHint, HintKind, level?.LevelHints, hasHint, game => game.GetLevelHint(), UserDataManager.BuyHint),
            new(buttonScore, ScoreSolutionKind, level?.LevelPassageScores, tips.LevelPassageScores,
                game => game.GetLevelPassageScore(needReloadLevel: true), UserDataManager.BuyLevelPassageScores),
            new(buttonSteps, StepsSolutionKind, level?.LevelPassage, tips.LevelPassage,
                game => game.GetLevelPassageSteps(needReloadLevel: true), UserDataManager.BuyLevelPassage),
        ];

        foreach (var tip in offered)
        {
            tip.Button.Owner.Find("UnActive")?.SetActive(!tip.IsOwned);
            tip.Button.Owner.Find("Active")?.SetActive(tip.IsOwned);
            // InitButtons runs again after each purchase attempt; without this the old listener
            // would stay, and one click could both use the tip and buy it again.
            tip.Button.RemoveListeners();
            tip.Button.Clicked += tip.IsOwned ? () => Use(tip, callback) : () => Buy(tip, callback);
        }
    }

    private void Use(Tip tip, Action<int> callback)
    {
        LeavePopUpStack();
        // Without a running game nothing is shown, but the callback is still told and the popup
        // still closes.
        if (GameManager.instance is { } game)
            tip.Use(game);
        callback(tip.Kind);
        DestroyPopup(false);
    }

    /// <summary>
    /// Players' levels often have no hint, and nobody should pay for an empty one, nor for a hint or solution that the board
    /// would not show.
    /// </summary>
    private void Buy(Tip tip, Action<int> callback)
    {
        var board = GameManager.instance?.boardScript;
        // With no board the two kinds differ: a hint is judged by TipLimits instead, while a
        // solution passes, since null != false is true.
        bool isDrawable = tip.Kind == HintKind
            ? board?.IsHintOnBoard(tip.Text) ?? TipLimits.IsHintLaid(tip.Text)
            : board?.IsOnBoard(tip.Text) != false;
        // A missing level leaves Text null and so ends here too, before any payment.
        if (string.IsNullOrEmpty(tip.Text) || !isDrawable)
        {
            LevelsManager.instance.ShowMessagePopup(LocalizationManager.GetLocalizedValue("pu_tips_missing"));
            return;
        }

        tip.Buy(LevelId, isBought =>
        {
            // Runs whether or not the purchase succeeded, so purse and cards match the stored
            // state before the tip is used.
            InitPursePanel();
            InitButtons(callback);
            if (isBought)
                Use(tip, callback);
        });
    }

    /// <param name="Text">The markers or the path, as the level stores them.</param>
    private sealed record Tip(
        Button Button, int Kind, string? Text, bool IsOwned, Action<GameManager> Use, Action<string, Action<bool>> Buy);
}
