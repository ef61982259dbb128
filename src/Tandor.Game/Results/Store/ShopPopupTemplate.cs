/*
 * Builds the store popup from code: frame, purse, two tabs and one shelf per currency. AddShelf
 * turns the entries of ShopOffer.All into cards with a ShopItem each, and Create hands the
 * finished pieces to ShopPopup, which only switches them.
 */
namespace Tandor.Game.Results;

public static class ShopPopupTemplate
{
    private const float TabWidth = 140;

    public static ShopPopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(ShopPopup), 444, 300, parent);
        var purse = frame.AddTitleAndPurse("pu_shop_title");
        // The store is already open, so the purse's own way into it is hidden.
        purse.showShopBttn.Owner.SetActive(false);
        purse.Owner.Find("Amounts")?.Fill(4, 0, 4, 0);
        var (gems, gemPictures) = AddShelf(frame.Panel, "Gems", ShopСurrency.PurpleCrystal);
        var (coins, coinPictures) = AddShelf(frame.Panel, "Coins", ShopСurrency.Coin);

        return frame.Owner.Add(new ShopPopup
        {
            closeBttnRT = frame.ClosePlace(),
            GemsTab = frame.Panel.Child("GemsTab").Place(Anchor.Top, -72, -48, TabWidth, 30).AddTab("pu_shop_crystals"),
            CoinsTab = frame.Panel.Child("CoinsTab").Place(Anchor.Top, 72, -48, TabWidth, 30).AddTab("pu_shop_coins"),
            ItemsGems = gems,
            ImagesGems = gemPictures,
            ItemsCoins = coins.SetActive(false),
            ImagesCoins = coinPictures.SetActive(false),
            DisableAdsTextGO = frame.Panel.Child("Notice").BottomRow(8, 32, 20)
                .AddText("pu_shop_notice", Theme.SmallSize, Theme.SecondText).Owner,
        });
    }

    /// <summary>
    /// Cards and pictures get the same rectangle, so that column n of one lies over column n of the
    /// other.
    /// </summary>
    private static (SceneObject Items, SceneObject Pictures) AddShelf(SceneObject panel, string name, ShopСurrency goods)
    {
        var items = panel.Child("Items" + name).Fill(16, 88, 16, 40);
        var pictures = panel.Child("Images" + name).Fill(16, 88, 16, 40);
        // The filter runs before the numbering, so each currency counts from 0: the offer of 20
        // coins gets index 0 and that of 210 gets 2. OfferCard has piles for indexes 0 to 2 only,
        // so a fourth offer of one currency would fail there.
        foreach (var (index, offer) in ShopOffer.All.Where(offer => offer.Goods == goods).Index())
        {
            var card = OfferCard.Create(items, index, offer.Amount, goods);
            var buy = OfferCard.ButtonPlace(card).AddBttn(null, null, null);
            buy.body.Owner.AddPrice(offer.Payment, offer.Price);
            card.Add(new ShopItem { Offer = offer, BuyBttn = buy, PileAnimator = OfferCard.AddPile(pictures, index, goods) });
        }

        return (items, pictures);
    }
}
