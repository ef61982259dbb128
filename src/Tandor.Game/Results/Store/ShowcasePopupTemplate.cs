/*
 * Builds the popup with three crystal offers side by side on one shelf. AddOffer makes a card, its
 * pile and its button, and ShowcasePopup later gives the buttons their clicks.
 */
namespace Tandor.Game.Results;

public static class ShowcasePopupTemplate
{
    public static ShowcasePopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(ShowcasePopup), 444, 256, parent);
        frame.AddTitle("pu_showcase_title");
        frame.Panel.Child("About").TopRow(38, 24, 20).AddText("pu_showcase", Theme.SmallSize + 1, Theme.SecondText);
        var shelf = frame.Panel.Child("Shelf").Fill(16, 68, 16, 16);
        return frame.Owner.Add(new ShowcasePopup
        {
            closeBttnRT = frame.ClosePlace(),
            buy5Crystalls = AddOffer(shelf, 0, 5),
            buy15Crystalls = AddOffer(shelf, 1, 15),
            buy50Crystalls = AddOffer(shelf, 2, 50),
        });
    }

    /// <summary>
    /// The index picks both the column and the pile: index 2 spans the last third of the shelf and
    /// gets the pile of seven pieces. The pile's animator is not kept, so nothing here triggers its
    /// jump.
    /// </summary>
    private static Button AddOffer(SceneObject shelf, int index, int amount)
    {
        var card = OfferCard.Create(shelf, index, amount, ShopСurrency.PurpleCrystal);
        OfferCard.AddPile(shelf, index, ShopСurrency.PurpleCrystal);
        return OfferCard.ButtonPlace(card).AddBttn(null, "pu_showcase_take", null, BttnStyle.Primary).button;
    }
}
