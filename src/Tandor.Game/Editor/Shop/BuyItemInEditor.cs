/*
 * Runs the popup that offers one locked item, either a field or a figure. Init fills in the
 * picture, text and price and reports button presses through the callback. The popup stays open
 * after a press on buy, so its opener carries out the purchase and then calls SetBuyedState to
 * show the result. ShowBuyAnimation needs the Animator that BuyItemInEditorTemplate puts on the
 * same object.
 */
using System.Globalization;

namespace Tandor.Game.Editor;

/// <summary>Offers one locked item of the editor. Whoever opened it does the buying.</summary>
public sealed class BuyItemInEditor : Component
{
    public required Label textItem;
    public required Image field30x30Image;
    public required SceneObject winFigureRT;
    public required Bttn cancelBttn;
    public required Bttn okBttn;
    public required Bttn buyBttn;
    public required Label buyBttnPriceText;
    public required Image currencyImage;
    public required CoinsPanel purse;

    public EditorShopItem shopItem { get; private set; } = new();

    /// <param name="callback">Gets true for each press of the buy button, and false when the popup closes.</param>
    public void Init(EditorShopItem editorShopItem, int? subFigureIndex, Action<bool> callback)
    {
        shopItem = editorShopItem;
        field30x30Image.Owner.SetActive(shopItem.IsField);
        if (!shopItem.IsField)
            WinFigureTemplate.Create(winFigureRT).ShowFigure((int)shopItem.FigureType, subFigureIndex);

        // A text that is no key is shown as it stands. A field's key is shown translated, and a
        // figure's name is set into the "buy_unlockmech" sentence.
        textItem.Text = !IsKey(shopItem.FirstText) ? shopItem.FirstText
            : shopItem.IsField ? LocalizationManager.GetText(shopItem.FirstText)
            : LocalizationManager.Format("buy_unlockmech", LocalizationManager.GetText(shopItem.FirstText));
        buyBttnPriceText.Text = shopItem.Price.ToString(CultureInfo.InvariantCulture);
        currencyImage.Sprite = Sprite.Load(shopItem.Сurrency == ShopСurrency.Coin ? "Ui/coin" : "Ui/crystal");

        buyBttn.SetAction(() => callback(true));
        cancelBttn.SetAction(Close);
        okBttn.SetAction(Close);

        void Close()
        {
            // Both the cancel and the OK button lead here, so false only means that the popup is
            // closing and can also follow a purchase. The callback runs before the popup is
            // destroyed.
            callback(false);
            Owner.Destroy();
        }
    }

    public void SetBuyedState()
    {
        // Both buttons stand in the same place, so OK replaces buy, and buy can't be pressed
        // again.
        buyBttn.Owner.SetActive(false);
        okBttn.Owner.SetActive(true);
        purse.ReLoadData();

        string name = shopItem.SecondText == "" ? shopItem.FirstText : shopItem.SecondText;
        // The two texts are joined without a space, so the translation has to bring its own.
        textItem.Text = IsKey(name)
            ? LocalizationManager.GetText(name) + (shopItem.IsField ? "" : LocalizationManager.GetText("buy_unlockedmech"))
            : shopItem.FirstText;
    }

    public void ShowBuyAnimation() => Owner.Require<Animator>().SetTrigger("BuyAnimation");

    /// <summary>
    /// An underscore is the only sign of a key, so a plain text that contains one would be looked
    /// up as a key.
    /// </summary>
    private static bool IsKey(string text) => text.Contains('_');
}
