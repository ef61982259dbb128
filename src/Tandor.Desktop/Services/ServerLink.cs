using Microsoft.Extensions.Logging;

namespace Tandor.Desktop;

/// <summary>The server that the game talks to: a shared one, or its own, started beside the window.</summary>
public sealed class ServerLink : IDisposable
{
    public ServerLink(string? sharedAddress, string dataFolder, ILogger logger)
    {
        Address = Task.FromResult(sharedAddress ?? "http://127.0.0.1:1"); // PENDING: the built-in server
    }

    public Task<string> Address { get; }

    /// <summary>The address as requests use it, or null when none is set. Passwords travel in the clear only on this machine.</summary>
    public static string? CheckAddress(string address)
    {
        if (address == "")
            return null;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !(uri.Scheme == "https" || (uri.Scheme == "http" && uri.IsLoopback)))
            throw new LaunchException("The server's address must begin with https://, or with http:// for a server on this machine.");

        return uri.AbsoluteUri.TrimEnd('/');
    }

    public void Dispose() { }
}
