namespace Tandor.Game.Results;

/// <summary>What the offers of a level's stars have in common.</summary>
public static class StarsOffer
{
    /// <summary>Three stars in an arch that fills the object's height.</summary>
    public static SceneObject[] AddStars(SceneObject place)
    {
        float size = place.Rect.Height;
        place.Child("Glow").Centered(4 * size, 2 * size).AddGlow(Theme.Gold.WithAlpha(0.25f));
        return [Star(-1), Star(0), Star(1)];

        SceneObject Star(int side)
        {
            float own = side == 0 ? size : 0.72f * size;
            return place.Child("Star").Place(Anchor.Bottom, side * 0.86f * size, 0, own, own).Turned(-14 * side)
                .AddImage("Ui/star").Owner;
        }
    }

    /// <summary>Letters a bare main button with the offer and its price.</summary>
    public static SceneObject AddOfferFace(Bttn bttn)
    {
        var face = bttn.body.Owner.Child("Offer").Fill();
        face.Child("Text").Fill(8, 2, 64, 2).AddText("pu_buyStars_enable", color: Theme.TextOnAccent);
        var tag = face.Child("Tag").RightColumn(4, 56, 4).AddFill(Theme.Glass, Theme.ControlRadius - 3).Owner;
        tag.AddPrice(ShopСurrency.PurpleCrystal, BuyStarsPopup.Price);
        return face;
    }
}
