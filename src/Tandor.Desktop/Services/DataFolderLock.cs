namespace Tandor.Desktop;

/// <summary>
/// Holds the data folder for one copy of the game. Each copy keeps the purse and the session in memory, so two would undo each
/// other's changes. The system lets go of the lock however the process ends.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private const int NeededMegabytes = 8;

    private readonly FileStream file;

    /// <summary>Makes the folder if there is none.</summary>
    /// <exception cref="LaunchException">
    /// Another copy runs on it, it cannot be written, or its disk is too full to open the databases.
    /// </exception>
    public DataFolderLock(string folder)
    {
        // The folder holds the stored login, under a key that every copy of the game knows.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // A lock file that cannot be opened on a folder that takes no files says nothing of another copy.
        if (!CanWriteIn(folder))
            throw new LaunchException($"The data folder {folder} is read-only. Allow writing there, or choose another with --data.");
        if (IsNearlyFull(folder))
            throw new LaunchException($"The disk of {folder} is full. Free {NeededMegabytes} MB and start Tandor again.");

        string path = Path.Combine(folder, "tandor.lock");
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new LaunchException($"Tandor is already running with the data in {folder}.");
        }
    }

    public void Dispose() => file.Dispose();

    private static bool CanWriteIn(string folder)
    {
        try
        {
            using var probe = new FileStream(
                Path.Combine(folder, $"tandor.write-check-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>A network share has no drive to ask, and some report no size.</summary>
    private static bool IsNearlyFull(string folder) =>
        !folder.StartsWith(@"\\", StringComparison.Ordinal)
        && new DriveInfo(folder) is { TotalSize: > 0, AvailableFreeSpace: < NeededMegabytes << 20 };
}
