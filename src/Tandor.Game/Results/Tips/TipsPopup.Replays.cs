/*
 * Handles the replay strip of the tips popup. Init loads userReplays and then calls InitReplays,
 * which fills the places and shows either the note or the offer to unlock replays. A successful
 * purchase runs InitReplays again, so it has to work on a strip that is already filled.
 */
namespace Tandor.Game.Results;

public sealed partial class TipsPopup
{
    private const float DimmedOpacity = 0.3f;

    /// <summary>The newest first.</summary>
    private List<UserReplay> userReplays = [];

    public required IReadOnlyList<SceneObject> ReplayPlaces { get; init; }

    public required SceneObject buyReplaysPanel { get; init; }

    public required Bttn buyReplaysBttn { get; init; }

    public required Bttn buyReplaysHelpBttn { get; init; }

    /// <summary>Says, in place of the offer, what the buttons are or why there are none.</summary>
    public required Label ReplaysNote { get; init; }

    private void InitReplays()
    {
        bool isBought = UserDataManager.IsReplaysEnabled;
        // Zip stops at the shorter list: with 10 places, 3 replays fill the first three, and of 12
        // the two oldest are not shown.
        foreach (var (index, (place, replay)) in ReplayPlaces.Zip(userReplays).Index())
        {
            // Removes the dimmed button of an earlier run, which would otherwise stay under the
            // new one.
            place.DestroyChildren();
            var bttn = TipsPopupTemplate.CreateReplayBttn(place, index + 1);
            if (isBought)
                bttn.SetAction(() => Play(replay));
            else
                Dim(bttn);
        }

        ReplaysNote.Owner.SetActive(isBought);
        ReplaysNote.Text = LocalizationManager.GetText(userReplays.Count > 0 ? "pu_tips_replays_newest" : "pu_tips_replays_none");
        buyReplaysPanel.SetActive(!isBought);
        buyReplaysBttn.SetAction(BuyReplays);
        buyReplaysHelpBttn.SetAction(() =>
            LevelsManager.instance.ShowMessagePopup(LocalizationManager.GetLocalizedValue("pu_tips_replays_help")));
    }

    private static void Dim(Bttn bttn)
    {
        bttn.Block();
        bttn.Owner.Opacity = DimmedOpacity;
        // Despite its name this child is the play icon; the number is the child "Num" and stays
        // visible.
        bttn.Owner.Find("ReplayNum")?.SetActive(false);
    }

    private void BuyReplays() => UserDataManager.BuyReplaysEnabled(isBought =>
    {
        if (!isBought)
            return;

        // Rebuilding replaces the blocked buttons by live ones, and the purse then shows what is
        // left after paying.
        InitReplays();
        InitPursePanel();
    });

    private void Play(UserReplay replay)
    {
        // The stack is left here, before the replay starts, so DestroyPopup gets false and does
        // not leave it a second time.
        LeavePopUpStack();
        GameManager.instance?.Replay(replay);
        DestroyPopup(false);
    }
}
