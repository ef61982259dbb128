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
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelHttpsConfiguration().UseUrls(urls).ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);

        // The framework's request log would show the token of a confirmation link.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        using var app = builder.Build();
        using var server = new GameServer(options with { Log = app.Logger });

        // Believed only from a proxy on this machine; without it all players behind one would share a login limit.
        app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        app.Run(server.Serve);
        app.Run();
    }
}
