namespace Tandor.Game.Results;

/// <summary>The look of an offer on a shelf of three, from the smallest to the largest.</summary>
public static class OfferCard
{
    private const float Columns = 3;

    /// <summary>For each offer, the pieces of its pile from the back to the front.</summary>
    private static readonly (float X, float Y, float Size, float Tilt)[][] Piles =
    [
        [(0, 0, 48, 0)],
        [(-22, -6, 34, 20), (22, -6, 34, -20), (0, 0, 52, 0)],
        [(-18, 16, 34, 14), (18, 16, 34, -14), (-36, -12, 28, 32), (36, -12, 28, -32), (-20, -10, 36, 16), (20, -10, 36, -16),
            (0, -2, 54, 0)],
    ];

    public static SceneObject Create(SceneObject shelf, int index, int amount, ShopСurrency goods)
    {
        var card = Column(shelf, $"Offer{amount}", index).AddCard();
        card.Child("Amount").BottomRow(48, 24, 8).AddNumber(amount, Theme.TitleSize, ColorOf(goods));
        return card;
    }

    public static SceneObject ButtonPlace(SceneObject card) => card.Child("BuyBttn").BottomRow(10, Theme.ControlHeight, 10);

    /// <returns>An animator that makes the pile jump on the trigger "Bought".</returns>
    public static Animator AddPile(SceneObject shelf, int index, ShopСurrency goods)
    {
        var pile = Column(shelf, "Picture", index).Child("Pile").Place(Anchor.Top, 0, -8, 80, 80);
        pile.Child("Glow").Fill(-16).AddGlow(ColorOf(goods).WithAlpha(0.22f + 0.08f * index));
        foreach (var (x, y, size, tilt) in Piles[index])
            pile.Child("Piece").Place(Anchor.Center, x, y, size, size).Turned(tilt).AddImage(PopupParts.SpriteOf(goods));

        var animator = pile.Add<Animator>();
        animator.State("Idle");
        animator.State("Bought", 0.3f).On("Bought").Tween(scale => pile.Scaled(scale), 1, 1.25f, Ease.Pulse).Then("Idle");
        return animator;
    }

    private static SceneObject Column(SceneObject shelf, string name, int index) =>
        shelf.Child(name).Span(index / Columns, 0, (index + 1) / Columns, 1, 4);

    private static Color ColorOf(ShopСurrency goods) => goods == ShopСurrency.Coin ? Theme.Gold : Theme.Violet;
}
