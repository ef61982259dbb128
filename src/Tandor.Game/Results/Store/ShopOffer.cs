namespace Tandor.Game.Results;

/// <summary>One item of the store: an amount of one currency, paid in the other.</summary>
public sealed record ShopOffer(ShopСurrency Goods, int Amount, int Price)
{
    /// <summary>A crystal never sells for more coins than the cheapest one costs, so trading to and fro earns nothing.</summary>
    public static IReadOnlyList<ShopOffer> All { get; } =
    [
        new(ShopСurrency.PurpleCrystal, 1, 25),
        new(ShopСurrency.PurpleCrystal, 5, 120),
        new(ShopСurrency.PurpleCrystal, 10, 220),
        new(ShopСurrency.Coin, 20, 1),
        new(ShopСurrency.Coin, 100, 5),
        new(ShopСurrency.Coin, 210, 10),
    ];

    public ShopСurrency Payment => Goods == ShopСurrency.Coin ? ShopСurrency.PurpleCrystal : ShopСurrency.Coin;

    public bool IsAffordable => Price <= (Payment == ShopСurrency.Coin ? UserDataManager.MyCoins : UserDataManager.MyCrystals);
}
