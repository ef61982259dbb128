using System.Collections.Concurrent;
using System.Net;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Tandor.Server;

/// <summary>
/// How many connections the server keeps open, from one address and in all. Each takes a file descriptor, and a process that
/// has none left cannot even start a thread, so the excess is closed as it arrives and the server goes on for the rest.
/// </summary>
internal sealed class ConnectionLimits(IReadOnlyList<IPAddress> trustedProxies)
{
    /// <summary>A household or a school behind one address, each game with a few connections of its own.</summary>
    public const int PerAddress = 256;

    /// <summary>Whatever the open-file limit; each idle connection also holds some memory.</summary>
    private const int MostInAll = 10_000;

    /// <summary>For the database, the log, the runtime's threads and its own files.</summary>
    private const int SpareFiles = 256;

    private const int BufferedBytes = 64 * 1024;

    private readonly ConcurrentDictionary<string, int> open = new();

    /// <summary>Three quarters of the files that the process may open, less what it needs besides.</summary>
    public static int InAll { get; } = Math.Clamp(OpenFileLimit() / 4 * 3 - SpareFiles, PerAddress, MostInAll);

    public void Apply(KestrelServerOptions kestrel)
    {
        kestrel.Limits.MaxConcurrentConnections = InAll;
        kestrel.Limits.MaxConcurrentUpgradedConnections = InAll;

        // What a connection has sent ahead of the server's reading: a held upload, or the rest of one that was refused.
        kestrel.Limits.MaxRequestBufferSize = BufferedBytes;
        kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => connection => Admit(connection, next)));
    }

    private async Task Admit(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;

        // A proxy carries many players, and its own limits are its operator's.
        if (address == null || trustedProxies.Contains(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address))
        {
            await next(connection);
            return;
        }

        string subscriber = Subscriber.Of(address);
        try
        {
            if (open.AddOrUpdate(subscriber, 1, (_, count) => count + 1) <= PerAddress)
                await next(connection);
            else
                connection.Abort();
        }
        finally
        {
            if (open.AddOrUpdate(subscriber, 0, (_, count) => count - 1) == 0)
                open.TryRemove(new KeyValuePair<string, int>(subscriber, 0));
        }
    }

    private static int OpenFileLimit()
    {
        try
        {
            return OperatingSystem.IsLinux() && GetResourceLimit(OpenFilesResource, out var limit) == 0
                ? (int)Math.Min(int.MaxValue, limit.Current)
                : MostInAll * 2;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return MostInAll * 2;
        }
    }

    /// <summary>Linux's number for the open files.</summary>
    private const int OpenFilesResource = 7;

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Most;
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetResourceLimit(int resource, out ResourceLimit limit);
}
