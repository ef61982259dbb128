namespace Tandor.Game.Tests.Storage;

public sealed class SmallDiskTests
{
    /// <summary>A game that fails to close would otherwise leave the disk mounted and its filler in memory.</summary>
    [MountedDiskFact]
    public void A_disk_is_unmounted_though_what_ran_on_it_fails_to_close()
    {
        var disk = SmallDisk.TryMount(64)!;
        disk.Fill();

        Assert.Throws<InvalidOperationException>(() => SmallDisk.DisposeAfter(() => throw new InvalidOperationException(), disk));

        Assert.DoesNotContain(disk.Folder, File.ReadAllText("/proc/self/mounts"), StringComparison.Ordinal);
        Assert.False(Directory.Exists(disk.Folder));
    }
}
