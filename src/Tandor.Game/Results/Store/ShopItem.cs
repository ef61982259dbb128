namespace Tandor.Game.Results;

/// <summary>The card of one offer. Its button is live only while the purse can pay.</summary>
public sealed class ShopItem : Component
{
    private const float DimmedOpacity = 0.4f;

    public required ShopOffer Offer { get; init; }

    public required Bttn BuyBttn { get; init; }

    /// <summary>Of the pile of goods that is shown over the card.</summary>
    public required Animator PileAnimator { get; init; }

    protected override void OnCreate() => BuyBttn.SetAction(Buy);

    protected override void OnLate()
    {
        BuyBttn.button.IsInteractable = Offer.IsAffordable;
        BuyBttn.Owner.Opacity = Offer.IsAffordable ? 1 : DimmedOpacity;
    }

    private void Buy()
    {
        if (!Offer.IsAffordable)
            return;

        bool isBought = UserDataManager.Trade(Offer);
        foreach (var purse in Scenes.FindAll<CoinsPanel>())
            purse.ReLoadData();
        if (!isBought)
            return;

        SoundManager.PlaySound(Offer.Goods == ShopСurrency.Coin ? "coin-collect" : "CRYSTAL-take", SoundChannel.Second);
        PileAnimator.SetTrigger("Bought");
    }
}
