namespace Tandor.Game.Editor;

/// <summary>Something that the editor sells. A text that contains "_" is a key of the text table.</summary>
public sealed class EditorShopItem : Component
{
    /// <summary>The item's name.</summary>
    public string FirstText = "";

    /// <summary>0 for the larger field.</summary>
    public FigureTypes FigureType;

    /// <summary>Shown after the purchase.</summary>
    public string SecondText = "";

    public int Price;

    /// <summary>The С of the name is Cyrillic.</summary>
    public ShopСurrency Сurrency;

    public bool IsField => FigureType == 0;

    public bool IsAffordable => Price <= (Сurrency == ShopСurrency.Coin ? UserDataManager.MyCoins : UserDataManager.MyCrystals);
}
