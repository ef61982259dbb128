namespace Tandor.Server;

/// <summary>A player, and the token by which the request proved it.</summary>
internal sealed class Caller
{
    public long Id { get; init; }

    public long TokenId { get; init; }

    /// <summary>Null for the quick login.</summary>
    public string? Email { get; init; }

    public string NickName { get; init; } = "";

    public bool IsAdmin { get; init; }

    public bool IsConfirmed { get; init; }

    public bool MayUpload(ServerOptions options) => IsConfirmed || options.Smtp == null;
}
