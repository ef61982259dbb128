/*
 * Builds the popup that follows publishing: the share code with a copy button, and below it a card
 * that holds two panels in the same place. The buy panel shows first, and
 * BuyLevelStarsPopup.ShowStars swaps it for the stars panel after a purchase. The OK, cancel and
 * copy places are left bare, because Init adds their buttons along with the actions.
 */
namespace Tandor.Game.Results;

public static class BuyLevelStarsPopupTemplate
{
    public static BuyLevelStarsPopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(BuyLevelStarsPopup), 420, 300, parent);
        frame.AddTitle("pu_published_title");
        frame.Panel.Child("About").TopRow(38, 20, 20).AddText("pu_code_share", Theme.SmallSize, Theme.SecondText);
        // Moved 22 left to make room for the copy button: the code spans -150 to 106 and the
        // button 114 to 150, so the pair is centred with a gap of 8.
        var code = frame.Panel.Child("Code").Place(Anchor.Top, -22, -64, 256, 36).AddWell();
        var card = frame.Panel.Child("Card").Fill(20, 116, 20, PopupParts.FooterHeight).AddCard();

        var buyPanel = card.Child("BuyPanel").Fill();
        StarsOffer.AddStars(buyPanel.Child("Stars").Place(Anchor.Left, 12, 0, 112, 44));
        buyPanel.Child("About").Fill(140, 8, 12, 52).AddText("pu_published_offer", Theme.SmallSize + 1);
        // Made without icon, text or action: AddOfferFace supplies the face, and Init the action.
        var buy = buyPanel.Child("BuyBttn").Place(Anchor.BottomRight, -32, 14, 188, Theme.ControlHeight)
            .AddBttn(null, null, null, BttnStyle.Primary);
        StarsOffer.AddOfferFace(buy);

        return frame.Owner.Add(new BuyLevelStarsPopup
        {
            codeText = code.Child("Text").Fill(8, 2, 8, 2).AddNumber(size: Theme.HeadingSize + 2, color: Theme.Accent),
            copyBttnRT = frame.Panel.Child("CopyBttn").Place(Anchor.Top, 132, -64, 36, 36),
            cancelBttnRT = frame.ClosePlace("CancelBttn"),
            okBttnRT = frame.FooterPlace("OkBttn"),
            buyBttn = buy,
            buyPanel = buyPanel,
            starsPanel = CreateStarsPanel(card),
        });
    }

    private static SceneObject CreateStarsPanel(SceneObject card)
    {
        var panel = card.Child("StarsPanel").Fill().SetActive(false);
        var appearing = panel.Add<Animator>().State("Appear", 0.8f);
        // The stars pop up in turn but overlap: the first runs from 0 to 0.5, the second from 0.2
        // to 0.7.
        foreach (var (index, star) in StarsOffer.AddStars(panel.Child("Stars").Place(Anchor.Top, 0, -16, 160, 60)).Index())
            appearing.Tween(value => star.Scaled(value), 0, 1, Ease.OutBack, 0.2f * index, 0.2f * index + 0.5f);
        panel.Child("Text").BottomRow(12, 28, 12).AddText("pu_published_stars", color: Theme.Gold);
        return panel;
    }
}
