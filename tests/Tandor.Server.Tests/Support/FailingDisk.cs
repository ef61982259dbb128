using System.Diagnostics;

namespace Tandor.Server.Tests;

/// <summary>
/// A real disk that can be made to fail: a file system on a loop device whose backing file is cut short, so that the blocks
/// past the cut answer every read and write with an I/O error, as a dying disk does. It is unmounted and detached when
/// disposed, and at the latest when the test run ends.
/// </summary>
public sealed class FailingDisk : IDisposable
{
    private const int MiB = 1024 * 1024;

    private static readonly HashSet<FailingDisk> Mounted = [];

    private readonly string image;
    private readonly string device;

    static FailingDisk() => AppDomain.CurrentDomain.ProcessExit += (_, _) => DisposeAll();

    private FailingDisk(string image, string device, string folder)
    {
        (this.image, this.device, Folder) = (image, device, folder);
        lock (Mounted)
            Mounted.Add(this);
    }

    public string Folder { get; }

    /// <summary>Null where this machine does not let the test make one.</summary>
    public static FailingDisk? TryMount(int mebibytes)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return null;

        string root = Directory.CreateTempSubdirectory("tandor-failing-").FullName;
        string image = Path.Combine(root, "disk.img"), folder = Path.Combine(root, "mounted");
        Directory.CreateDirectory(folder);
        using (var file = File.Create(image))
            file.SetLength((long)mebibytes * MiB);

        if (Call("losetup", "--find", "--show", image) is { } device)
        {
            // The file system keeps going after an error, so that each request meets the disk's fault itself.
            if (Call("mkfs.ext4", "-q", "-F", device) != null && Call("mount", "-o", "errors=continue", device, folder) != null)
                return new FailingDisk(image, device, folder);
            Call("losetup", "--detach", device);
        }

        Directory.Delete(root, recursive: true);
        return null;
    }

    /// <summary>Cuts the disk down to its first MiB and empties the system's cache of it, so that what lies past fails.</summary>
    public void Fail()
    {
        using (var file = new FileStream(image, FileMode.Open, FileAccess.Write))
            file.SetLength(MiB);
        Assert.NotNull(Call("losetup", "--set-capacity", device));
        Call("sync");
        File.WriteAllText("/proc/sys/vm/drop_caches", "3");
    }

    public void Dispose()
    {
        lock (Mounted)
        {
            if (!Mounted.Remove(this))
                return;
        }

        Call("umount", "-l", Folder);
        Call("losetup", "--detach", device);
        Directory.Delete(Path.GetDirectoryName(image)!, recursive: true);
    }

    private static void DisposeAll()
    {
        List<FailingDisk> left;
        lock (Mounted)
            left = [.. Mounted];
        left.ForEach(disk => disk.Dispose());
    }

    /// <summary>What the program wrote, or null when it failed or is not there.</summary>
    private static string? Call(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(start)!;
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}

/// <summary>A test on a <see cref="FailingDisk"/>, skipped where this machine does not let the test make one.</summary>
public sealed class FailingDiskFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> CanMount = new(() =>
    {
        using var disk = FailingDisk.TryMount(16);
        return disk != null;
    });

    public FailingDiskFactAttribute()
    {
        if (!CanMount.Value)
            Skip = "A failing disk needs root, loop devices and a system that allows mounting them.";
    }
}
