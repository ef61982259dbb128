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
}
