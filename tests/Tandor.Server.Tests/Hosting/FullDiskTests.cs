using Tandor.Game.Tests.Storage;

namespace Tandor.Server.Tests;

/// <summary>A disk that fills while players write, then has room again.</summary>
public sealed class FullDiskTests
{
    [MountedDiskFact]
    public async Task A_full_disk_is_told_with_its_reason_on_every_write_once_in_the_log_and_nothing_acknowledged_is_lost()
    {
        using var disk = SmallDisk.TryMount(24 * 1024)!;
        var log = new KeptLog();
        using var server = new TestServer(options => options with { DataFolder = Path.Combine(disk.Folder, "data"), Log = log });
        var admin = await server.RegisterAdmin();
        var ann = await server.Register("ann@example.com");
        Assert.StartsWith("Success", (await ann.Put(UserData + "SaveMyData", ResultBody("second", score: 7))).Text);
        string filler = disk.Fill();

        var refusals = new List<string>();
        foreach (var (needs, path, body) in Requests.All("full"))
            refusals.Add(Judge(path, await (needs == Requests.Who.Admin ? admin : ann).Make(path, body)));

        refusals.Add(Judge("Register", await server.Stranger.Put(Auth + "Register", RegisterBody("bob@example.com"))));
        refusals.Add(Judge("token", await server.LogIn()));
        Assert.Contains("Register", refusals);

        // Hundreds of refusals a second would fill what room the log has left; a line a minute tells as much.
        Assert.Single(log.Entries, entry => entry.Text.Contains("disk is full", StringComparison.Ordinal));

        File.Delete(filler);
        Assert.StartsWith("Success", (await ann.Put(UserData + "SaveMyData", ResultBody("own-level", score: 9))).Text);
        Assert.Equal(200, (await server.Stranger.Put(Auth + "Register", RegisterBody("bob@example.com"))).Status);
        Assert.Equal(200, (await server.LogIn()).Status);

        server.Restart();
        var results = (await ann.Data())["LevelDatas"]!.AsArray().ToDictionary(row => (string)row!["LevelId"]!);
        Assert.Equal(7, (int)results["second"]!["Score"]!);
        Assert.Equal(9, (int)results["own-level"]!["Score"]!);
    }

    /// <summary>
    /// A request went through, was refused for the full disk, or for what an earlier refusal left undone; the name of one refused
    /// for the disk is returned.
    /// </summary>
    private static string Judge(string path, Answer answer)
    {
        Assert.True(answer.Status < 500 || answer.Status == 503, $"{path} answered {answer.Status} {answer.Text}");
        if (answer.Status != 503)
            return "";

        Assert.Equal((path, "error: the server's disk is full"), (path, answer.Text));
        return path;
    }
}
