using SQLite;

namespace Tandor.Game.Storage;

/// <summary>A passed pack: the row exists only once every level of the pack is passed.</summary>
public sealed class UserPackData
{
    [PrimaryKey]
    public string PackId { get; set; } = "";

    public bool RewardPaid { get; set; }

    public bool IsSynced { get; set; }
}
