/*
 * Writes small packaged content into a data folder several times and compares snapshots of names
 * and bytes. It covers the same content again, changed content under the old version, and a new
 * version that replaces the old.
 */
using Tandor.Engine;
using Tandor.Game.Core;
using Tandor.Tools.Content;

namespace Tandor.Tools.Tests.Content;

public sealed class PackagedContentTests
{
    [Fact]
    public void Only_changed_content_is_written_again()
    {
        using var host = new HeadlessHost();
        string folder = Platform.DataFolder;
        Content(1.0m, "First").WriteTo(folder);
        var written = Snapshot(folder);

        Content(1.0m, "First").WriteTo(folder);
        Assert.Equal(written, Snapshot(folder));
        Assert.True(Content(1.0m, "First").IsIn(folder));
        // The version is the same here, so IsIn must notice the changed name itself.
        Assert.False(Content(1.0m, "Renamed").IsIn(folder));

        Content(1.1m, "Renamed").WriteTo(folder);
        // The list is exact, so p_1.0.dat must be gone once p_1.1.dat is written.
        Assert.Equal(["Tandor.db3", "User.db3", "p_1.1.dat", "update.txt"], Snapshot(folder).Keys.Order(StringComparer.Ordinal));
        Assert.True(Content(1.1m, "Renamed").IsIn(folder));
    }

    private static PackagedContent Content(decimal version, string levelName) =>
        new(version, [new PlumoPack { PlumoPackId = 1, Levels = [new() { LevelId = "a", Name = levelName }] }], []);

    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        new DirectoryInfo(folder).GetFiles().ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));
}
