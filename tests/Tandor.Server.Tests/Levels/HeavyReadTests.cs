/*
 * Checks large replies from two sides: that they keep up with changes to their levels, and that
 * many simultaneous readers do not drive up the server's memory. The first test reads, changes and
 * reads again on a TestServer. The second runs a ServerProgram, whose peak memory it can measure,
 * uploads levels near the size limits and then reads them in batches. The class shares a
 * collection with other heavy tests, which keeps xUnit from running them at the same time.
 */
namespace Tandor.Server.Tests;

[Collection(HeavyTraffic.Name)]
public sealed class HeavyReadTests
{
    /// <summary>Large replies are shared between callers, and each change to what they show is seen by the next.</summary>
    [Fact]
    public async Task A_shared_reply_shows_every_change_to_its_levels()
    {
        using var server = new TestServer();
        var ann = await server.Register();
        var admin = await server.RegisterAdmin();
        string hints = new('h', 100_000);
        // The replacement needs the exact text of the empty hints in LevelBody. If that text
        // changes, nothing is replaced, no error appears and the levels stay small.
        foreach (string id in new[] { "big-a", "big-b" })
            await ann.Put(Api + "SaveUserLevel", LevelBody(id).Replace("\"LevelHints\":\"\"", $"\"LevelHints\":\"{hints}\""));

        string popular = Api + "GetUsersLevels?type=2&from=0&count=2&ver=1";
        // Both replies are read before anything changes, so that a copy kept from here would show
        // up as stale below.
        Assert.Equal("false", Row(await server.Stranger.Level("big-a"), "IsLevelHasStars"));
        Assert.Equal("big-b,big-a", Column((await server.Stranger.Get(popular)).Json, "LevelId"));

        await ann.Get(UserData + "EnableStarsLevel?id=big-a");
        await server.Stranger.Get(UserData + "ViewLevel?id=big-a", ("Kelvanor-SN", "device"));
        Assert.Equal("true", Row(await server.Stranger.Level("big-a"), "IsLevelHasStars"));
        // One view is enough to put big-a ahead of big-b, which led while neither had any.
        Assert.Equal("big-a,big-b", Column((await server.Stranger.Get(popular)).Json, "LevelId"));

        await admin.Put(Api + "SetLevelPublished?levelId=big-a", """{"LevelId":"big-a","PackId":"32","IsPublished":"False"}""");
        Assert.Equal(404, (await server.Stranger.Get($"{Api}GetLevel?levelId=big-a&packId=32")).Status);
        // With big-a withdrawn, first moves up to fill the page of two.
        Assert.Equal("big-b,first", Column((await server.Stranger.Get(popular)).Json, "LevelId"));
    }

    /// <summary>
    /// Eleven levels whose previews are as large as the server takes them, and one whose figures are, read over and over by
    /// strangers without a login, twenty at a time, while a player goes on.
    /// </summary>
    [Fact]
    public async Task Heavy_replies_cost_a_bounded_amount_of_memory_however_many_strangers_ask()
    {
        using var program = new ServerProgram();
        // The author, the strangers and the player come from different loopback addresses, so a
        // limit per address that stops the strangers leaves the other two alone.
        using var author = program.From("127.0.0.3");
        string session = await program.Register(author, "author@example.com");
        // Three such texts in each of eleven levels make about 8.6 million characters in a single
        // page of the list.
        string texts = new('<', 262_100);
        for (int i = 0; i < 11; i++)
            await Upload(LevelBody($"long-{i}").Replace("\"LevelHints\":\"\"", $"\"LevelHints\":\"{texts}\"")
                .Replace("\"LevelPassage\":\"1:2,5;\"", $"\"LevelPassage\":\"{texts}\"")
                .Replace("\"LevelPassageScores\":\"0:1,1;\"", $"\"LevelPassageScores\":\"{texts}\""));

        string action = """{"GridX":"4","GridY":"5","Position":"","Action":"1"}""";
        // The wide level is heavy by its structure instead: 10,000 figures with four actions each,
        // so 40,000 actions.
        await Upload(LevelBody("wide", figures: string.Join(',', Enumerable.Repeat(
            Figure(actions: string.Join(',', Enumerable.Repeat(action, 4))), 10_000))));

        using var strangers = program.From("127.0.0.2");
        using var player = program.From("127.0.0.1");
        long before = program.PeakMiB;
        string[] reads = [.. Enumerable.Range(0, 120).Select(i => i % 2 == 0
            ? $"{Api}GetLevel?levelId=wide&packId=32"
            : $"{Api}GetUsersLevels?type=3&from=0&count=11&ver=1")];

        var statuses = new List<HttpStatusCode>();
        foreach (var batch in reads.Chunk(20))
        {
            // Started before the batch and awaited after it, so the player's read competes with
            // twenty heavy ones. It must succeed even where strangers are turned away.
            var playing = player.GetAsync($"{Api}GetLevel?levelId=Tand-or00-0001&packId=32");
            statuses.AddRange(await Task.WhenAll(batch.Select(async path => (await strangers.GetAsync(path)).StatusCode)));
            Assert.Equal(HttpStatusCode.OK, (await playing).StatusCode);
        }

        Assert.All(statuses, status => Assert.Contains(status, new[] { HttpStatusCode.OK, HttpStatusCode.TooManyRequests }));
        // Without this, a server that refused every stranger would pass.
        Assert.Contains(HttpStatusCode.OK, statuses);
        // The bound applies to the peak itself, uploads included; the earlier figure only helps to
        // read a failure.
        Assert.True(program.PeakMiB < 512, $"The server went from {before} MiB to {program.PeakMiB} MiB.");

        async Task Upload(string body)
        {
            using var upload = new HttpRequestMessage(HttpMethod.Put, Api + "SaveUserLevel") { Content = new StringContent(body) };
            upload.Headers.Add("Kelvanor-X", session);
            // A refused upload must stop the test, or the reads would be light and the memory
            // bound would prove nothing.
            Assert.Equal("Success", await (await author.SendAsync(upload)).Content.ReadAsStringAsync());
        }
    }
}
