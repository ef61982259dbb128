/*
 * Builds the purchase popup and returns its BuyItemInEditor, which still needs Init to show an
 * item. The panel holds the purse, a stand with the picture, the text and the buttons. The stand's
 * glow, ring and picture are also handed to AddAnimation, which prepares the celebration that
 * BuyItemInEditor later starts by trigger.
 */
namespace Tandor.Game.Editor;

public static class BuyItemInEditorTemplate
{
    private const float PictureSize = 88;

    public static BuyItemInEditor Create(SceneObject parent)
    {
        var frame = PopupFrame.Create("BuyItemInEditor", 320, 272, parent);
        var panel = frame.Panel;
        var purse = CoinsPanelTemplate.Create(
            panel.Child("Purse").Place(Anchor.Top, 0, -Theme.Gap, CoinsPanelTemplate.Width, CoinsPanelTemplate.Height));

        var stand = panel.Child("Stand").Place(Anchor.Top, 0, -60, PictureSize, PictureSize);
        // The negative inset lets the glow reach 48 past the stand on every side, making it 184
        // wide.
        var glow = stand.Child("Glow").Fill(-48).AddGlow(Theme.Accent.WithAlpha(0.3f));
        var ring = stand.Child("Ring").Fill().AddImage("Figures/shockwave");
        // The parent of both the field's image and the figure, so the animation scales whichever
        // of them is shown.
        var picture = stand.Child("Picture").Fill();
        AddAnimation(frame.Owner, picture, glow, ring);

        var buy = BttnTemplate.Dress(PlaceButton(panel, "BuyBttn"), BttnStyle.Primary);
        buy.InitBttn(BttnType.bttn384, null, null, null);
        var face = buy.body.Owner;
        // The right inset of 68 keeps the caption clear of the price tag, which is 60 wide with 4
        // on either side.
        face.Child("Caption").Fill(12, 4, 68, 4).AddText("buy_unlock", color: Theme.TextOnAccent);
        var tag = face.Child("Price").RightColumn(4, 60, ends: 4);
        tag.AddFill(Theme.Space.WithAlpha(0.8f), 6);

        return frame.Owner.Add(new BuyItemInEditor
        {
            purse = purse,
            winFigureRT = picture.Child("Figure").Fill(-20),
            field30x30Image = picture.Child("Field").Fill().AddImage("Ui/cells"),
            textItem = panel.Child("Text").BottomRow(60, 52, Theme.Margin).AddLabel(size: Theme.HeadingSize),
            buyBttn = buy,
            currencyImage = tag.Child("Currency").Place(Anchor.Left, 6, 0, 18, 18).Add<Image>(),
            buyBttnPriceText = tag.Child("Amount").Fill(26, 0, 4, 0).AddLabel(),
            okBttn = PlaceButton(panel, "OkBttn").SetActive(false).AddBttn("check", null, null, BttnStyle.Primary),
            cancelBttn = frame.AddCloseBttn(null, "CancelBttn"),
        });
    }

    /// <summary>
    /// Buy and OK get the same place, which is why OK starts hidden.
    /// </summary>
    private static SceneObject PlaceButton(SceneObject panel, string name) =>
        panel.Child(name).Place(Anchor.Bottom, 0, Theme.Margin, 176, 36);

    private static void AddAnimation(SceneObject root, SceneObject picture, Image glow, Image ring)
    {
        // The ring stays invisible until the "Bought" state colours it.
        ring.Color = Color.Clear;
        var animator = root.Add<Animator>();
        animator.State("Offer");
        // The trigger's name must match the one in ShowBuyAnimation. The state lasts 0.6 seconds.
        animator.State("Bought", 0.6f).On("BuyAnimation").OnEnter(() => SoundManager.PlaySound("FX-pack-prize")).Animate(t =>
        {
            // A pulse of 1 enlarges the picture to 1.25 times its size.
            picture.Scaled(1 + 0.25f * Ease.Pulse(t));
            glow.Color = Color.Lerp(Theme.Accent, Theme.Gold, t).WithAlpha(0.35f + 0.4f * Ease.Pulse(t));
            ring.Owner.Scaled(Maths.Lerp(0.8f, 2.4f, Ease.Out(t)));
            // The ring fades as it grows and has an alpha of 0 at t = 1, so it ends as invisible
            // as it began.
            ring.Color = Theme.Gold.WithAlpha(1 - t);
        });
    }
}
