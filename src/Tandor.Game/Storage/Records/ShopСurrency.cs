namespace Tandor.Game.Storage;

/// <summary>The С of the name is Cyrillic.</summary>
public enum ShopСurrency
{
    PurpleCrystal = 0,
    Coin = 1,
}
