using System.Globalization;

namespace Tandor.Game.Core;

/// <summary>Shows the player's purse and leads to the shop.</summary>
public sealed class CoinsPanel : Component
{
    private static readonly PerRun<CoinsPanel?> Current = new();

    /// <summary>The first panel made while there was none. Whoever makes a second one refreshes it.</summary>
    public static CoinsPanel? instance => Current.Value.OrNull();

    public required Label coinsText { get; init; }

    public required Label crystalsText { get; init; }

    public required Button showShopBttn { get; init; }

    public void ReLoadData()
    {
        coinsText.Text = UserDataManager.MyCoins.ToString(CultureInfo.InvariantCulture);
        crystalsText.Text = UserDataManager.MyCrystals.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        ReLoadData();
        Current.Value = instance ?? this;
        showShopBttn.Clicked += UserDataManager.ShowStore;
    }
}
