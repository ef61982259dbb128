using SQLite;

namespace Tandor.Game.Storage;

/// <summary>Records that the player logged in through the social login.</summary>
public sealed class FbTokenAccess
{
    [PrimaryKey, AutoIncrement]
    public int FbTokenAccessId { get; set; }

    public string? TokenAccess { get; set; }

    /// <summary>Stored, but the player's file has not been reset for its account yet.</summary>
    public bool AwaitsEntry { get; set; }
}
