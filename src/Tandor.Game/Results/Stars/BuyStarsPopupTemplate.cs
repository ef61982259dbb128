/*
 * Builds the popup that sells a won level's stars, together with the animation that confirms the
 * purchase. BuyStarsPopup.Buy fires the "Buy" trigger, on which the offer on the button gives way
 * to a check mark and the stars swell one after another. Init later fills the two closing places
 * and sets the buy action.
 */
namespace Tandor.Game.Results;

public static class BuyStarsPopupTemplate
{
    public static BuyStarsPopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(BuyStarsPopup), 380, 228, parent);
        var stars = StarsOffer.AddStars(frame.Panel.Child("Stars").Place(Anchor.Top, 0, -16, 160, 56));
        frame.Panel.Child("Heading").TopRow(80, 24, 24).AddText("pu_buyStars_title", Theme.HeadingSize);
        frame.Panel.Child("About").Fill(24, 106, 24, PopupParts.FooterHeight)
            .AddText("pu_buyStars", Theme.SmallSize + 1, Theme.SecondText);

        var cancel = frame.FooterPlace("CancelBttn", -100, 64);
        var close = frame.ClosePlace();
        var buy = frame.FooterPlace("BuyBttn", 38, 188).AddBttn(null, null, null, BttnStyle.Primary);
        var offer = StarsOffer.AddOfferFace(buy);
        var check = buy.body.Owner.Child("Check").Centered(22, 22).SetActive(false).AddIcon("check", Theme.TextOnAccent).Owner;

        var animator = frame.Owner.Add<Animator>();
        animator.State("Offer");
        // Its length of 1 matches BuyAnimationSeconds, after which the popup destroys itself; a
        // longer state would be cut off unless both change. The closing buttons only dim to 0.3,
        // and Close ignores them once the player has bought.
        var buying = animator.State("Buy", 1).On("Buy")
            .OnEnter(() => check.SetActive(true))
            .Tween(value => offer.Opacity = value, 1, 0, end: 0.1f)
            .Tween(value => cancel.Opacity = close.Opacity = value, 1, 0.3f, end: 0.2f)
            .Tween(value => check.Scaled(value), 0, 1, Ease.OutBack, 0.1f, 0.35f);
        foreach (var (index, star) in stars.Index())
            buying.Tween(value => star.Scaled(value), 1, 1.4f, Ease.Pulse, 0.15f * index, 0.15f * index + 0.4f);

        return frame.Owner.Add(new BuyStarsPopup
        {
            cancelBttnRT = cancel,
            cancelBttn2RT = close,
            buyBttn = buy,
            animator = animator,
        });
    }
}
