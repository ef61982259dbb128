using Tandor.Server;

namespace Tandor.Tools.Headless;

/// <summary>The real server on a loopback port, and the devices of those who play on it. All their data are temporary.</summary>
public sealed class HeadlessServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tandor-online-").FullName;
    private readonly Dictionary<string, PlatformServices> devices = [];
    private LocalServer server;

    /// <param name="isEmpty">Starts without the shipped packs, community levels and news.</param>
    /// <param name="configure">Changes the server's options.</param>
    public HeadlessServer(bool isEmpty = false, Func<ServerOptions, ServerOptions>? configure = null)
    {
        var options = ServerOptions.Load(Path.Combine(folder, "server")) with { LoginsPerMinute = 1000 };
        if (isEmpty)
            options = options with { AssetsFolder = Directory.CreateDirectory(Path.Combine(folder, "no-assets")).FullName };

        server = LocalServer.Start(configure?.Invoke(options) ?? options);
    }

    public string Address => server.Address;

    /// <summary>The platform of a game that talks to this server. The same name again gives the same device and data.</summary>
    public PlatformServices Device(string name = "first", string language = "en")
    {
        if (devices.TryGetValue(name, out var known))
            return known;

        return devices[name] = new PlatformServices(Directory.CreateDirectory(Path.Combine(folder, "devices", name)).FullName)
        {
            ServerAddress = Task.FromResult(Address),
            Device = new MemoryDevice { Id = Guid.NewGuid().ToString("N"), Language = language },
        };
    }

    /// <summary>Starts a game on one of the <see cref="Device"/>s. Dispose it before the server.</summary>
    public HeadlessGame NewGame(string device = "first", string language = "en") => new(Device(device, language));

    public void Stop() => server.Dispose();

    /// <summary>Brings a stopped server back on its port, with its data and sessions.</summary>
    public void Start(Func<ServerOptions, ServerOptions>? configure = null) =>
        server = LocalServer.Start(configure?.Invoke(server.Options) ?? server.Options, server.Port);

    /// <summary>Gives the right to the game's registered player, and switches its administrator mode on.</summary>
    public void MakeAdmin(HeadlessHost game)
    {
        game.Run.MakeCurrent();
        if (!Operate(server => server.GrantAdmin(HeadlessAccounts.EmailOf(UserLoginManager.userName ?? ""))))
            throw new InvalidOperationException("Only a registered player can be made an administrator.");

        AppSettings.SetAdmin(true);
    }

    /// <summary>Runs one of the operator's commands.</summary>
    public T Operate<T>(Func<ServerOperator, T> command)
    {
        using var serverOperator = new ServerOperator(server.Options);
        return command(serverOperator);
    }

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
