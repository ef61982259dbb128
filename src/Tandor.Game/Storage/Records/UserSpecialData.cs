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

    /// <summary>
    /// The levels whose stars the player has paid for, one id a line. The price and this record are written together.
    /// </summary>
    public string? StarsPaidFor { get; set; }

    /// <summary>
    /// Those of <see cref="StarsPaidFor"/> that the server has said it enabled, one id a line; the level's own flag in the content
    /// database follows from it. The others are asked for again until the server says yes or no.
    /// </summary>
    public string? StarsEnabled { get; set; }

    /// <summary>
    /// The purchases of <see cref="StarsPaidFor"/>, one a line, as <see cref="StarsPurchase"/> writes them. Stars paid for by an
    /// older build have none, and are asked for as they were.
    /// </summary>
    public string? StarsPurchases { get; set; }

    /// <summary>
    /// The <see cref="DataService.StoredLogin"/> of the account that was logged out here. That login is over, even while the
    /// content database still holds it.
    /// </summary>
    public string? EndedLogin { get; set; }
}
