/*
 * Builds the services that a run needs over one data folder and owns those that must be closed:
 * the folder lock, the log and the server link. The constructor checks the folder name and the
 * server address before it touches the disk, then locks the folder, opens the log in it and starts
 * the link, which needs both. Dispose goes the opposite way. Problems with the folder or the
 * address surface as a LaunchException with a line for the player.
 */
using Serilog;
using Serilog.Extensions.Logging;

namespace Tandor.Desktop;

/// <summary>The platform services of a desktop, over one data folder.</summary>
public sealed class DesktopPlatform : IDisposable
{
    /// <summary>
    /// 2 &lt;&lt; 20 is 2,097,152 bytes. At that size the log rolls to a new file, and two files
    /// are kept, so logs take about 4 MB at most.
    /// </summary>
    private const long LogFileBytes = 2 << 20;

    private readonly DataFolderLock folderLock;
    private readonly SerilogLoggerFactory logs;
    private readonly ServerLink server;

    public DesktopPlatform(LaunchOptions options)
    {
        string folder = FullPath(options.DataFolder ?? DefaultDataFolder());
        // Checked before the folder is opened, so a bad address throws while there is no lock to
        // give back.
        string? address = ServerLink.CheckAddress(options.Server ?? BuildSettings.Packaged["Server"]);
        (folderLock, var device) = OpenFolder(folder);

        // With dispose set, disposing the factory also closes the Serilog logger and its file.
        logs = new SerilogLoggerFactory(OpenLog(folder), dispose: true);
        var logger = logs.CreateLogger("Tandor");
        server = new ServerLink(address, folder, logger);
        Services = new PlatformServices(folder)
        {
            ServerAddress = server.Address,
            Logger = logger,
            Device = device,
            StoredSettings = new FileStoredSettings(Path.Combine(folder, "settings.txt")),
            Clipboard = new SystemClipboard(),
            Gallery = new PicturesGallery(PicturesGallery.UserPictures),
            VideoAds = new NoVideoAds(),
            SocialLogin = new DeviceProfile(folder),
        };
    }

    public PlatformServices Services { get; }

    /// <inheritdoc cref="ServerLink.SetAside"/>
    public string? SetAsideServer => server.SetAside;

    /// <inheritdoc cref="ServerLink.Settled"/>
    public Task ServerSettled => server.Settled;

    public void Dispose()
    {
        // This waits for the server to settle, which can still write to the log and move data
        // within the folder, so the log and the lock must outlast it.
        server.Dispose();
        logs.Dispose();
        folderLock.Dispose();
    }

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet; DataFolderLock
    /// creates it.
    /// </summary>
    private static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tandor");

    /// <summary>
    /// A script's unset variable gives an empty folder name, a typo a name that no system takes, and a saved game's own
    /// file is easily given for its folder.
    /// </summary>
    private static string FullPath(string folder)
    {
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (ArgumentException)
        {
            throw new LaunchException($"\"{folder}\" names no folder. Give --data a folder, or leave it out for the usual one.");
        }

        return File.Exists(full)
            ? throw new LaunchException($"{full} is a file. Give --data a folder, or leave it out for the usual one.")
            : full;
    }

    private static (DataFolderLock, DesktopDevice) OpenFolder(string folder)
    {
        try
        {
            // The lock comes first, because it makes the folder in which the device then reads or
            // writes its id.
            return (new DataFolderLock(folder), new DesktopDevice(folder));
        }
        catch (Exception exception) when (DataFile.IsFailure(exception))
        {
            // A LaunchException from the lock is not caught here and keeps its own message.
            throw new LaunchException($"Tandor cannot keep its data in {folder}: {exception.Message}");
        }
    }

    private static Serilog.Core.Logger OpenLog(string folder) => new LoggerConfiguration()
        .MinimumLevel.Debug()
        .WriteTo.File(
            Path.Combine(folder, "tandor.log"), formatProvider: System.Globalization.CultureInfo.InvariantCulture,
            fileSizeLimitBytes: LogFileBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
        .CreateLogger();
}
