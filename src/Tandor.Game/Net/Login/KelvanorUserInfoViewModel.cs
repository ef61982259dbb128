namespace Tandor.Game.Net;

/// <summary>The server's reply when it opens a session.</summary>
public sealed class KelvanorUserInfoViewModel
{
    public string? Token { get; set; }

    public string? Email { get; set; }

    public int PlumoUserId { get; set; }

    public bool IsNewUser { get; set; }

    /// <summary>Shown to the player and written as the author of the player's levels, so held as any name that arrives.</summary>
    public string? NickName { get; set => field = ShownText.Name(value, ArrivingLevel.LongestName); }
}
