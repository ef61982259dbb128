using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Logging;

namespace Tandor.Server;

/// <summary>The server as a program of its own, for many players.</summary>
internal static class PublicServer
{
    /// <summary>Serves until the process is told to stop.</summary>
    public static void Run(ServerOptions options, string urls)
    {
        var connections = new ConnectionLimits(options.TrustedProxies);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelHttpsConfiguration().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            connections.Apply(kestrel);
        });

        // The framework's request log would show the token of a confirmation link.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        using var app = builder.Build();
        using var server = new GameServer(options with { Log = app.Logger });
        if (options.TrustedProxies.Count > 0)
            app.UseForwardedHeaders(Forwarding(options));

        app.Run(server.Serve);
        app.Run();
    }

    /// <summary>Only the proxies named in the settings, never a whole network such as loopback that the framework trusts.</summary>
    private static ForwardedHeadersOptions Forwarding(ServerOptions options)
    {
        var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        forwarding.KnownIPNetworks.Clear();
        forwarding.KnownProxies.Clear();
        foreach (var proxy in options.TrustedProxies)
        {
            forwarding.KnownProxies.Add(proxy);
            if (proxy.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork)
                forwarding.KnownProxies.Add(proxy.MapToIPv6());
        }

        return forwarding;
    }
}
