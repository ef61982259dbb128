using System.Diagnostics;

namespace Tandor.Game.Tests.Storage;

/// <summary>A test on a small disk of its own, skipped where this machine does not let the test mount one.</summary>
public sealed class MountedDiskFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> CanMount = new(() =>
    {
        using var disk = SmallDisk.TryMount(16);
        return disk != null;
    });

    public MountedDiskFactAttribute()
    {
        Skip = SkipReason;
    }

    public static string? SkipReason => CanMount.Value ? null : "Mounting a small disk needs root and a system that allows it.";
}

/// <inheritdoc cref="MountedDiskFactAttribute"/>
public sealed class MountedDiskTheoryAttribute : TheoryAttribute
{
    public MountedDiskTheoryAttribute() => Skip = MountedDiskFactAttribute.SkipReason;
}

/// <summary>
/// A memory-backed file system of a few hundred KiB, unmounted and removed when disposed, and at the latest when the test run
/// ends: one left mounted would hold its files in memory until the machine restarts.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly HashSet<SmallDisk> Mounted = [];

    static SmallDisk() => AppDomain.CurrentDomain.ProcessExit += (_, _) => UnmountAll();

    private SmallDisk(string folder)
    {
        Folder = folder;
        lock (Mounted)
            Mounted.Add(this);
    }

    public string Folder { get; }

    /// <summary>Null where no disk can be mounted.</summary>
    public static SmallDisk? TryMount(int kibibytes)
    {
        string folder = Directory.CreateTempSubdirectory("tandor-disk-").FullName;
        if (OperatingSystem.IsLinux() && Environment.UserName == "root"
            && Call("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", folder))
        {
            return new SmallDisk(folder);
        }

        Directory.Delete(folder);
        return null;
    }

    /// <summary>Takes every block that is left, and returns the file that holds them.</summary>
    public string Fill()
    {
        string filler = Path.Combine(Folder, "filler");
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            return filler;
        }
    }

    /// <summary>Disposes what the test ran on the disk, and then the disk, whether that went well or not.</summary>
    public static void DisposeAfter(Action disposeUser, SmallDisk? disk)
    {
        try
        {
            disposeUser();
        }
        finally
        {
            disk?.Dispose();
        }
    }

    public void Dispose()
    {
        lock (Mounted)
        {
            if (!Mounted.Remove(this))
                return;
        }

        if (!Call("umount", "-l", Folder))
            throw new IOException($"{Folder} could not be unmounted.");
        Directory.Delete(Folder, recursive: true);
    }

    private static void UnmountAll()
    {
        List<SmallDisk> left;
        lock (Mounted)
            left = [.. Mounted];
        left.ForEach(disk => disk.Dispose());
    }

    private static bool Call(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
