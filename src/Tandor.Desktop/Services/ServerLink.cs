using Microsoft.Extensions.Logging;
using Tandor.Game.Storage;
using Tandor.Server;

namespace Tandor.Desktop;

/// <summary>The server that the game talks to: a shared one, or its own, started beside the window.</summary>
public sealed class ServerLink : IDisposable
{
    /// <summary>Nothing can listen on port 0, so the game finds no connection and says so.</summary>
    private const string Nowhere = "http://127.0.0.1:0";

    private LocalServer? own;

    public ServerLink(string? sharedAddress, string dataFolder, ILogger logger)
    {
        Address = sharedAddress != null ? Task.FromResult(sharedAddress) : Task.Run(() => StartOwn(dataFolder, logger));
        Settled = sharedAddress != null ? Task.CompletedTask : Task.Run(() => SettleOwn(logger));
    }

    public Task<string> Address { get; }

    /// <summary>Ends once the built-in server has taken in the shipped content, or has had its damaged data set aside.</summary>
    public Task Settled { get; }

    /// <summary>The new name of the built-in server's folder, if it was found damaged. Known once the server has settled.</summary>
    public string? SetAside { get; private set; }

    /// <summary>The address as requests use it, or null when none is set. Passwords travel in the clear only on this machine.</summary>
    public static string? CheckAddress(string address)
    {
        if (address == "")
            return null;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !(uri.Scheme == "https" || (uri.Scheme == "http" && uri.IsLoopback)))
            throw new LaunchException("The server's address must begin with https://, or with http:// for a server on this machine.");

        return uri.AbsoluteUri.TrimEnd('/');
    }

    public void Dispose()
    {
        Settled.Wait();
        own?.Dispose();
    }

    private async Task<string> StartOwn(string dataFolder, ILogger logger)
    {
        try
        {
            own = await StartOnSoundData(ServerOptions.Load(Path.Combine(dataFolder, "Server")) with { Log = logger });
            return own.Address;
        }
        catch (Exception exception)
        {
            logger.LogError(exception, "The built-in server could not start");
            return Nowhere;
        }
    }

    /// <summary>
    /// The import of the shipped content is the first to read most of the file, so damage that the start did not see may show
    /// there. The server then starts again on new data and on the same port, which the game already knows.
    /// </summary>
    private async Task SettleOwn(ILogger logger)
    {
        await Address;
        if (own is not { } server)
            return;

        try
        {
            await server.Shipped;
        }
        catch (Exception exception) when (LocalServer.IsDamage(exception))
        {
            server.Dispose();
            own = null;
            try
            {
                SetDamagedAside(server.Options, exception);
                own = await LocalServer.StartAsync(server.Options, server.Port);
            }
            catch (Exception failure)
            {
                logger.LogError(failure, "The built-in server could not start again");
            }
        }
        catch (Exception)
        {
            // The server says so to each request, and tries again once the disk has room.
        }
    }

    /// <summary>Without a server there is no login and no editor, so damaged data are set aside for new.</summary>
    private async Task<LocalServer> StartOnSoundData(ServerOptions options)
    {
        try
        {
            return await LocalServer.StartAsync(options);
        }
        catch (Exception exception) when (LocalServer.IsDamage(exception))
        {
            SetDamagedAside(options, exception);
            return await LocalServer.StartAsync(options);
        }
    }

    private void SetDamagedAside(ServerOptions options, Exception damage)
    {
        string target = DatabaseFiles.SetAsideName(options.DataFolder);
        Directory.Move(options.DataFolder, target);
        SetAside = Path.GetFileName(target);
        options.Log.LogError(damage, "The built-in server's data were set aside as {Name}", SetAside);
    }
}
