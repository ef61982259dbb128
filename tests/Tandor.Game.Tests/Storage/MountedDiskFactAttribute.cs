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

/// <summary>A memory-backed file system of a few hundred KiB, unmounted and removed when disposed.</summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string folder) => Folder = folder;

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

    public void Dispose()
    {
        Call("umount", "-l", Folder);
        Directory.Delete(Folder, recursive: true);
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
