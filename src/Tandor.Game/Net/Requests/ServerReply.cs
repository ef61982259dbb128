using System.Text;

namespace Tandor.Game.Net;

/// <summary>How a <see cref="ServerRequest"/> ended. A network error has no bytes, and so says nothing.</summary>
public sealed class ServerReply
{
    private ServerReply(int status, byte[] bytes, string? error) => (Status, Bytes, Error) = (status, bytes, error);

    /// <summary>The HTTP status; 0 after a network error.</summary>
    public int Status { get; }

    public byte[] Bytes { get; }

    public string Text => field ??= Encoding.UTF8.GetString(Bytes);

    /// <summary>What went wrong, for a network error or an HTTP error.</summary>
    public string? Error { get; }

    public bool IsNetworkError => Status == 0;

    public bool IsHttpError => Status >= 400;

    /// <summary>A network error or an HTTP error.</summary>
    public bool IsFailure => Error != null;

    /// <summary>Whether the word stands anywhere in the text, in exactly this letter case.</summary>
    public bool Says(string word) => Text.Contains(word, StringComparison.Ordinal);

    internal static ServerReply NetworkError(string description) => new(0, [], description);

    internal static ServerReply Answer(int status, byte[] bytes) => new(status, bytes, status >= 400 ? $"HTTP {status}" : null);
}
