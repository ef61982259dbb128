using SQLite;

namespace Tandor.Game.Storage;

/// <summary>Facts about this device, which are never sent to the server.</summary>
public sealed class UserSpecialData
{
    [PrimaryKey, AutoIncrement]
    public int UserSpecialDataId { get; set; }

    public bool AlreadyPlayed { get; set; }

    /// <summary>Play counted toward the next advertisement.</summary>
    public int GameTotalSeconds { get; set; }

    public bool AdsDisabled { get; set; }

    /// <summary>The <see cref="UserLoginManager.Account"/> that the player's data belong to; null for a guest's.</summary>
    public string? Account { get; set; }
}
