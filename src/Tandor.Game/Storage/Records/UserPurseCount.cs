using SQLite;

namespace Tandor.Game.Storage;

/// <summary>The purse changes that an earlier run of the game counted and the server has not yet confirmed.</summary>
public sealed class UserPurseCount
{
    [PrimaryKey]
    public string Device { get; set; } = "";

    public int Step { get; set; }

    public int Coins { get; set; }

    public int Crystals { get; set; }

    public int Field { get; set; }

    /// <summary>The goods held once that the count paid for, as <see cref="UserData.PurseGoods"/> holds them.</summary>
    public string? Goods { get; set; }
}
