using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Tandor.Server;

/// <summary>
/// The server inside another program, on a loopback port. The main menu waits for it, so it runs on bare Kestrel, without the
/// host and the service container that a public server gets its TLS configuration from.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(2);

    private readonly KestrelServer kestrel;
    private readonly Task<GameServer> server;
    private bool isStopped;

    private LocalServer(ServerOptions options, KestrelServer kestrel, Task<GameServer> server, int port)
    {
        this.kestrel = kestrel;
        this.server = server;
        Options = options;
        Port = port;
    }

    public ServerOptions Options { get; }

    public int Port { get; }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>Returns once requests are answered. Port 0 picks a free one.</summary>
    public static LocalServer Start(ServerOptions options, int port = 0) => StartAsync(options, port).GetAwaiter().GetResult();

    /// <summary>Does all its work on other threads, so a window can open meanwhile.</summary>
    public static Task<LocalServer> StartAsync(ServerOptions options, int port = 0) => Task.Run(async () =>
    {
        var server = Task.Run(() => new GameServer(options));

        ListenOptions? socket = null;
        var settings = new KestrelServerOptions { AddServerHeader = false };
        settings.Listen(IPAddress.Loopback, port, listen => socket = listen);
        var sockets = new SocketTransportFactory(Wrap(new SocketTransportOptions()), NullLoggerFactory.Instance);
        var kestrel = new KestrelServer(Wrap(settings), sockets, NullLoggerFactory.Instance);
        try
        {
            await Task.WhenAll(server, kestrel.StartAsync(new Application(server), CancellationToken.None));
            return new LocalServer(options, kestrel, server, socket!.IPEndPoint!.Port);
        }
        catch
        {
            kestrel.Dispose();
            if (server.IsCompletedSuccessfully)
                server.Result.Dispose();

            throw;
        }
    });

    /// <summary>
    /// Ends when the shipped content is in, and fails as its import did. A file that a start found sound may turn out damaged
    /// here, since the import is the first to read most of it.
    /// </summary>
    public Task Shipped => server.Result.Shipped;

    /// <summary>Whether a start or an import failed because the file in the data folder is no sound database.</summary>
    public static bool IsDamage(Exception failure) => StorageTrouble.IsDamage(failure);

    /// <summary>Lets the requests under way finish, then frees the port and the data folder.</summary>
    public void Dispose()
    {
        if (isStopped)
            return;

        isStopped = true;
        using var patience = new CancellationTokenSource(StopPatience);
        Task.Run(() => kestrel.StopAsync(patience.Token)).GetAwaiter().GetResult();
        kestrel.Dispose();
        server.Result.Dispose();
    }

    private static OptionsWrapper<T> Wrap<T>(T settings) where T : class => new(settings);

    private sealed class Application(Task<GameServer> server) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

        public async Task ProcessRequestAsync(HttpContext context) => await (await server).Serve(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
