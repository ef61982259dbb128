using Tandor.Game.Tests.Storage;

namespace Tandor.Server.Tests;

/// <summary>A start whose taking in of the shipped content fails, which the probe and every request that needs it are told.</summary>
public sealed class ImportTroubleTests
{
    private static readonly string[] Paths =
        [Api + "GetPackVer", Api + "LastGameVer?plattform=1", "/api/TandorNews/GetNews?id=0", Api + "IsAdmin", UserData + "TestConnection"];

    [Fact]
    public async Task A_file_that_the_import_finds_damaged_is_reported_to_the_probe_and_to_every_request()
    {
        using var server = new TestServer();
        server.Restart(options =>
        {
            DamagedDatabase.Spoil(options.DataFolder, "Imports");
            return options;
        });

        await AssertRefused(server, "error: the server's database is damaged");
    }

    [MountedDiskFact]
    public async Task A_disk_that_fills_during_the_import_is_reported_until_it_has_room_again()
    {
        using var disk = SmallDisk.TryMount(8 * 1024)!;
        string filler = Path.Combine(disk.Folder, "filler");
        File.WriteAllBytes(filler, new byte[7 * 1024 * 1024]);
        using var server = new TestServer(options =>
        {
            File.WriteAllText($"{options.AssetsFolder}/Server/levels.json", ManyLevels(20));
            return options with { DataFolder = Path.Combine(disk.Folder, "data") };
        });

        await AssertRefused(server, "error: the server's disk is full");

        File.Delete(filler);
        await Task.Delay(TimeSpan.FromSeconds(2.5));

        Assert.Equal("1.0", (await server.Stranger.Get(Api + "GetPackVer")).Text);
        Assert.Equal("Success", (await server.Stranger.Get(UserData + "TestConnection")).Text);
        Assert.Equal(20, (await server.Stranger.Get(Api + "GetUsersLevels?type=3&from=0&count=50")).Json.AsArray().Count);
        Assert.Equal(200, (await server.Stranger.Put(Auth + "Register", RegisterBody("ann@example.com"))).Status);
    }

    /// <summary>The content request comes first, since the probe does not wait for an import under way.</summary>
    private static async Task AssertRefused(TestServer server, string reason)
    {
        foreach (string path in Paths)
        {
            var answer = await server.Stranger.Get(path);
            Assert.Equal((path, 503, reason), (path, answer.Status, answer.Text));
        }

        var registration = await server.Stranger.Put(Auth + "Register", RegisterBody("ann@example.com"));
        Assert.Equal((503, reason), (registration.Status, registration.Text));
    }

    private static string ManyLevels(int count) => "[" + string.Join(',', Enumerable.Range(1, count).Select(i =>
        $$"""{"LevelId":"big-{{i}}","Author":"Tandor","FiguresJSON":"[]","LevelHints":"{{new string('h', 60_000)}}"}""")) + "]";
}
