using SQLite;

namespace Tandor.Game.Storage;

/// <summary>A passed pack: the row exists only once every level of the pack is passed.</summary>
public sealed class UserPackData
{
    [PrimaryKey]
    public string PackId { get; set; } = "";

    public bool RewardPaid { get; set; }

    public bool IsSynced { get; set; }

    /// <summary>
    /// The coins of the reward that this device paid, which the account pays only if no other device paid the pack first; the
    /// server is asked to pay them with the row.
    /// </summary>
    public int CoinsPaidHere { get; set; }

    /// <summary>The editor cells of the reward that this device added, as <see cref="CoinsPaidHere"/>.</summary>
    public int CellsPaidHere { get; set; }
}
