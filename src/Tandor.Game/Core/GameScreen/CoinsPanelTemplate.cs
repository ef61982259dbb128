/*
 * Builds the purse panel as a well with two halves, coins on the left and crystals on the right,
 * and a square shop button at the right edge. The component made at the end receives the labels
 * and the button, and fills and wires them itself.
 */
namespace Tandor.Game.Core;

public static class CoinsPanelTemplate
{
    public const float Width = 176;
    public const float Height = 28;

    /// <summary>A purse panel that fills its parent, which should be about <see cref="Width"/> by <see cref="Height"/>.</summary>
    public static CoinsPanel Create(SceneObject parent)
    {
        var root = parent.Child("CoinsPanel").Fill().AddWell();
        // The right inset equals the panel's height, 28, which leaves room for the 20-wide button
        // and 4 on either side of it.
        var amounts = root.Child("Amounts").Fill(4, 0, Height, 0);

        var shop = root.Child("ShopBttn").Place(Anchor.Right, -4, 0, 20, 20);
        shop.AddFill(Theme.Accent, 6);
        shop.Child("Icon").Fill(3).AddIcon("plus", Theme.TextOnAccent);

        return root.Add(new CoinsPanel
        {
            coinsText = CreateAmount(amounts.Child("Coins").Span(0, 0, 0.5f, 1), "Ui/coin"),
            crystalsText = CreateAmount(amounts.Child("Crystals").Span(0.5f, 0, 1, 1), "Ui/crystal"),
            showShopBttn = shop.AddButton(),
        });
    }

    private static Label CreateAmount(SceneObject place, string sprite)
    {
        place.Child("Icon").Place(Anchor.Left, 2, 0, 18, 18).AddImage(sprite);
        var label = place.Child("Amount").Fill(24, 0, 2, 0).AddLabel(alignment: Anchor.Left);
        (label.Font, label.Wraps) = (Theme.EnglishFont, false);
        return label;
    }
}
