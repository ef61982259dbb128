using Microsoft.Extensions.Logging;

namespace Tandor.Game.Tests.Storage;

/// <summary>A game on a data folder of its own, which can be closed and started again.</summary>
public sealed class StorageFixture : IDisposable, ILogger
{
    private HeadlessHost? host;

    /// <param name="folder">A folder of the test's own, made when missing; a new temporary one when none is given.</param>
    public StorageFixture(string? folder = null)
    {
        Folder = folder == null ? Directory.CreateTempSubdirectory("tandor-").FullName : Directory.CreateDirectory(folder).FullName;
        Start();
    }

    public string Folder { get; }

    public List<string> Logged { get; } = [];

    public HeadlessHost Host => host ?? throw new InvalidOperationException("The game is closed.");

    public DataService Content => new();

    public UserDataService Player => new();

    public static PlumoLevel Level(string id, int packId = 700, int sortNum = 0, bool isPublished = true) =>
        new() { LevelId = id, PlumoPackId = packId, SortNum = sortNum, IsPublished = isPublished };

    public void Start(Func<PlatformServices, PlatformServices>? adjust = null)
    {
        Close();
        var platform = new PlatformServices(Folder) { Logger = this };
        host = new HeadlessHost(platform: adjust?.Invoke(platform) ?? platform);
    }

    public void Close()
    {
        host?.Dispose();
        host = null;
    }

    /// <summary>Runs statements on a database through a second connection.</summary>
    public void Execute(string file, params string[] statements)
    {
        using var database = new Database(Path.Combine(Folder, file));
        foreach (string statement in statements)
            database.Write(db => db.Execute(statement));
    }

    /// <summary>Makes a kind of change to a table fail from now on, as a full disk would.</summary>
    public void Break(string file, string change, string table) => BrimmedTables.Break(Path.Combine(Folder, file), change, table);

    public void Dispose()
    {
        Close();
        Directory.Delete(Folder, recursive: true);
    }

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format)
    {
        lock (Logged)
            Logged.Add(format(state, cause));
    }

    bool ILogger.IsEnabled(LogLevel level) => true;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;
}
