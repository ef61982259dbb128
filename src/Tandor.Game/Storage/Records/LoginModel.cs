using SQLite;

namespace Tandor.Game.Storage;

/// <summary>The server's answer to a login, kept so that the next start can restore the session.</summary>
public sealed class LoginModel
{
    [PrimaryKey, AutoIncrement]
    public int Id { get; set; }

    public string? Token { get; set; }

    public string? Email { get; set; }

    public DateTime IssueDate { get; set; }

    public DateTime ExpirationDate { get; set; }

    /// <summary>Stored, but the player's file has not been reset for its account yet; never part of the server's answer.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool AwaitsEntry { get; set; }
}
