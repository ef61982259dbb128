namespace Tandor.Game.Net;

/// <summary>The server's reply when it opens a session.</summary>
public sealed class KelvanorUserInfoViewModel
{
    public string? Token { get; set; }

    public string? Email { get; set; }

    public int PlumoUserId { get; set; }

    public bool IsNewUser { get; set; }

    public string? NickName { get; set; }
}
