/*
 * Builds the tips popup: a row of three tip cards with a side column, and below it the replay
 * strip. Create hands the pieces to TipsPopup, whose Init gives them their actions and content.
 * The two classes also meet through child names: TipsPopup looks up "Active", "UnActive" and
 * "ReplayNum" with Find and skips a missing one silently, so a renamed child would simply stop
 * switching. CreateReplayBttn is called later, whenever the strip is filled.
 */
namespace Tandor.Game.Results;

public static class TipsPopupTemplate
{
    /// <summary>
    /// Also the limit on replays that the strip can show, as InitReplays pairs them with these
    /// places.
    /// </summary>
    private const int ReplayPlaces = 10;
    /// <summary>
    /// Three cards and the side column take 3 * 148 + 76 = 520 of the frame's 576, which leaves 56
    /// for the margins and gaps.
    /// </summary>
    private const float CardWidth = 148;
    private const float CardHeight = 148;
    private const float SideWidth = 76;

    public static TipsPopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(TipsPopup), 576, 312, parent);
        var purse = frame.AddTitleAndPurse("pu_tips_title");
        var row = frame.Panel.Child("Tips").TopRow(48, CardHeight, Theme.Margin);
        var hint = AddTip(row, "ButtonHint", 0, "hint", Theme.Mint, "pu_tips_hint", UserDataManager.CostHint);
        // The columns set the order on screen, hint, steps, score, which differs from the order of
        // the kinds in TipsPopup.
        var steps = AddTip(row, "ButtonSteps", 1, "steps", Theme.Accent, "pu_tips_steps", UserDataManager.CostPassage);
        var score = AddTip(row, "ButtonScore", 2, "score", Theme.Gold, "pu_tips_score", UserDataManager.CostPassageScores);
        var side = row.Child("Side").RightColumn(0, SideWidth);

        var replays = frame.Panel.Child("Replays").BottomRow(Theme.Margin, 92, Theme.Margin).AddCard();
        replays.Child("Icon").Place(Anchor.TopLeft, 12, -14, 18, 18).AddIcon("replay", Theme.Violet);
        replays.Child("Heading").Place(Anchor.TopLeft, 36, -12, 120, 22).AddText("pu_tips_replays", alignment: Anchor.Left);
        // The offer shares its corner with the note created below; InitReplays shows one of the
        // two, depending on whether replays are unlocked.
        var offer = replays.Child("BuyReplaysPanel").Place(Anchor.TopRight, -12, -9, 340, 28);

        return frame.Owner.Add(new TipsPopup
        {
            coinsPanel = purse,
            closeBttnRT = frame.ClosePlace(),
            buttonHint = hint,
            buttonSteps = steps,
            buttonScore = score,
            buttonHintPulseAnimator = AddPulse(hint.Owner),
            buttonStepsPulseAnimator = AddPulse(steps.Owner),
            buttonExtraMode = AddExtraMode(side.Child("ButtonExtraMode").TopRow(0, 104)),
            helpBttnRT = side.Child("HelpBttn").Place(Anchor.BottomLeft, 0, 0, 36, 36),
            hiScoreBttnRT = side.Child("HiScoreBttn").Place(Anchor.BottomRight, 0, 0, 36, 36),
            ReplayPlaces = AddReplayPlaces(replays.Child("Places").BottomRow(10, 38, 10)),
            ReplaysNote = replays.Child("Note").Place(Anchor.TopRight, -12, -9, 360, 28)
                .AddLabel(null, Theme.SmallSize, Theme.SecondText, Anchor.Right),
            buyReplaysPanel = offer,
            buyReplaysBttn = AddReplaysOffer(offer),
            buyReplaysHelpBttn = offer.Child("ReplaysHelpBttn").RightColumn(0, 28).AddBttn("question", null, null),
        });
    }

    public static Bttn CreateReplayBttn(SceneObject place, int number)
    {
        var bttn = place.Child("ReplayBttn").Fill().AddBttn(null, null, null);
        bttn.body.Owner.Child("ReplayNum").Place(Anchor.Left, 6, 0, 14, 14).AddIcon("play", Theme.Violet);
        // The icon ends at 6 + 14 = 20, so the number starts there once replays are unlocked.
        // Before that Dim hides the icon and the number can use the width from 4 on. The inset is
        // fixed at creation, which is why a purchase has to rebuild the buttons.
        bttn.body.Owner.Child("Num").Fill(UserDataManager.IsReplaysEnabled ? 20 : 4, 0, 4, 0).AddNumber(number);
        return bttn;
    }

    /// <summary>
    /// The key names two texts, the title and, with "_about" added, the description. The whole card
    /// becomes the button, so the price and the "show" strip are only pictures on it.
    /// </summary>
    private static Button AddTip(SceneObject row, string name, int column, string icon, Color color, string key, int price)
    {
        var card = row.Child(name).LeftColumn(column * (CardWidth + Theme.Gap), CardWidth).AddCard();
        card.Child("Emblem").Place(Anchor.Top, 0, -12, 40, 40).AddMedallion(icon, color);
        card.Child("Name").TopRow(58, 18, 6).AddText(key);
        card.Child("About").TopRow(76, 30, 8).AddText(key + "_about", Theme.SmallSize, Theme.SecondText);

        card.Child("UnActive").BottomRow(10, 28, 10).AddWell().AddPrice(ShopСurrency.Coin, price);
        // Lies in the same rectangle as the price, and both start visible; InitButtons hides one
        // of them by ownership.
        var owned = card.Child("Active").BottomRow(10, 28, 10).AddFill(Theme.Accent, Theme.ControlRadius).Owner;
        owned.Child("Text").Fill(4).AddText("pu_tips_show", color: Theme.TextOnAccent);
        return card.AddButton();
    }

    private static Animator AddPulse(SceneObject card)
    {
        // Reaches 2 units beyond the card on each side, so that the rim frames it, and stays
        // inactive until TipsPopup flashes it.
        var pulse = card.Child("Pulse").Fill(-2).SetActive(false).AddFill(Theme.Gold.WithAlpha(0.1f), Theme.ControlRadius + 2);
        (pulse.Rim, pulse.RimWidth) = (Theme.Gold, 2);

        var animator = pulse.Owner.Add<Animator>();
        animator.State("Off");
        // The loop has no following state, so once triggered the card keeps pulsing, its opacity
        // moving between 0.15 and 1.
        animator.State("On", 1.2f).On("On").Looping().Tween(value => pulse.Owner.Opacity = value, 0.15f, 1, Ease.Pulse);
        return animator;
    }

    private static Button AddExtraMode(SceneObject card)
    {
        card.AddCard().Child("Icon").Place(Anchor.Top, 0, -18, 28, 28).AddIcon("flame", Theme.SecondText);
        card.Child("Hammer").Place(Anchor.TopRight, -4, -4, 12, 12).AddIcon("hammer", Theme.Amber);
        card.Child("Name").Fill(4, 54, 4, 10).AddText("pu_tips_extra", Theme.SmallSize, Theme.SecondText);
        return card.AddButton();
    }

    /// <summary>
    /// Each place takes a tenth of the row: index 3 spans 0.3 to 0.4. The division must be done in
    /// floats, as whole numbers would give 0 for every left edge.
    /// </summary>
    private static SceneObject[] AddReplayPlaces(SceneObject row) =>
    [
        .. Enumerable.Range(0, ReplayPlaces).Select(index =>
            row.Child("ReplayBttnPlace").Span((float)index / ReplayPlaces, 0, (index + 1f) / ReplayPlaces, 1, 2).AddWell()),
    ];

    private static Bttn AddReplaysOffer(SceneObject offer)
    {
        // The 36 units on the right hold the help button, 28 wide, and a gap of 8. Inside the
        // button the text likewise stops 52 short of the edge, clear of the price tag's 4 + 48.
        var bttn = offer.Child("BuyReplaysBttn").RightColumn(36, 176).AddBttn(null, null, null);
        bttn.body.Owner.Child("Text").Fill(8, 2, 52, 2).AddText("pu_tips_replays_unlock", Theme.SmallSize + 1);
        bttn.body.Owner.Child("Tag").RightColumn(4, 48).AddPrice(ShopСurrency.PurpleCrystal, UserDataManager.CostReplays);
        return bttn;
    }
}
