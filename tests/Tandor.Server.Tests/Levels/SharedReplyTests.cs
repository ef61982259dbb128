using System.Diagnostics;

namespace Tandor.Server.Tests;

/// <summary>Large replies that every caller gets alike, read by many while levels change around them.</summary>
[Collection(HeavyTraffic.Name)]
public sealed class SharedReplyTests
{
    /// <summary>Eleven previews of about a megabyte each, as large as the game's page can be.</summary>
    [Fact]
    public async Task A_page_is_built_once_and_then_read_at_once_by_every_caller()
    {
        const string Newest = Api + "GetUsersLevels?type=3&from=0&count=11&ver=1";
        using var program = new ServerProgram();
        using var author = program.From("127.0.0.3");
        string session = await program.Register(author, "author@example.com");
        string texts = new('<', 260_000);
        for (int i = 0; i < 11; i++)
        {
            string body = LevelBody($"long-{i}", dialogues: texts)
                .Replace("\"LevelHints\":\"\"", $"\"LevelHints\":\"{texts}\"")
                .Replace("\"LevelPassage\":\"1:2,5;\"", $"\"LevelPassage\":\"{texts}\"")
                .Replace("\"LevelPassageScores\":\"0:1,1;\"", $"\"LevelPassageScores\":\"{texts}\"");
            Assert.Equal("Success", (await ServerProgram.Send(author, Api + "SaveUserLevel", session, body)).Text);
        }

        using var player = program.From("127.0.0.1");
        var first = await Timed(player, Newest);
        var again = new List<TimeSpan>();
        for (int i = 0; i < 6; i++)
            again.Add(await Timed(player, Newest));

        Assert.True(Median(again) < first / 3, $"The page took {Seconds(first)} and then {string.Join(", ", again.Select(Seconds))}.");

        // A change to a level of the page, then a stranger's thirty reads at once and six players' from three addresses: one of
        // them builds it again, and the others, who wait behind that build, then take it as it was kept.
        Assert.Equal("Success", (await ServerProgram.Send(author, UserData + "EnableStarsLevel?id=long-4", session)).Text);
        using var stranger = program.From("127.0.0.2");
        var players = Enumerable.Range(0, 3).Select(i => program.From($"127.0.1.{i + 1}")).ToList();
        var reads = Enumerable.Range(0, 30).Select(_ => Timed(stranger, Newest))
            .Concat(Enumerable.Range(0, 6).Select(i => Timed(players[i % 3], Newest))).ToList();
        var times = await Task.WhenAll(reads);
        players.ForEach(client => client.Dispose());

        Assert.True(times.Max() < 4 * first, $"The page took {Seconds(first)}, then {string.Join(", ", times.Select(Seconds))}.");
    }

    /// <summary>Three players enable stars twenty times a second while another opens a level of about 4 MB.</summary>
    [Fact]
    public async Task Stars_enabled_over_and_over_leave_a_large_level_kept()
    {
        const string Wide = Api + "GetLevel?levelId=wide&packId=32";
        using var program = new ServerProgram();
        using var author = program.From("127.0.0.3");
        string session = await program.Register(author, "author@example.com");
        string action = """{"GridX":"4","GridY":"5","Position":"","Action":"1"}""";
        string figures = string.Join(',', Enumerable.Repeat(Figure(actions: string.Join(',', Enumerable.Repeat(action, 4))), 10_000));
        Assert.Equal("Success", (await ServerProgram.Send(author, Api + "SaveUserLevel", session, LevelBody("wide", figures: figures))).Text);
        for (int i = 0; i < 30; i++)
            Assert.Equal("Success", (await ServerProgram.Send(author, Api + "SaveUserLevel", session, LevelBody($"small-{i}"))).Text);

        var enablers = new List<(HttpClient Client, string Session)>();
        for (int i = 0; i < 3; i++)
        {
            var client = program.From($"127.0.2.{i + 1}");
            enablers.Add((client, await program.Register(client, $"fan{i}@example.com")));
        }

        Assert.Equal("Success", (await ServerProgram.Send(author, UserData + "EnableStarsLevel?id=wide", session)).Text);
        using var player = program.From("127.0.0.1");
        var first = await Timed(player, Wide);

        // Each enables stars on the large level again, which changes nothing, and once on each small one, which changes that one.
        using var stop = new CancellationTokenSource();
        var enabling = enablers.Select((enabler, n) => Task.Run(async () =>
        {
            for (int i = 0; !stop.IsCancellationRequested; i++)
            {
                string id = i % 2 == 0 ? "wide" : $"small-{(n * 10) + (i / 2 % 10)}";
                var (status, _) = await ServerProgram.Send(enabler.Client, UserData + $"EnableStarsLevel?id={id}", enabler.Session);
                Assert.Equal(HttpStatusCode.OK, status);
                await Task.Delay(150);
            }
        })).ToList();

        var reads = new List<TimeSpan>();
        for (int i = 0; i < 20; i++)
        {
            reads.Add(await Timed(player, Wide));
            await Task.Delay(100);
        }

        await stop.CancelAsync();
        await Task.WhenAll(enabling);
        enablers.ForEach(enabler => enabler.Client.Dispose());

        Assert.True(Median(reads) < first / 3, $"The level took {Seconds(first)} and then {string.Join(", ", reads.Select(Seconds))}.");
        Assert.Equal("true", Row(JsonNode.Parse((await ServerProgram.Send(player, Api + "GetLevel?levelId=small-20&packId=32", ""))
            .Text), "IsLevelHasStars"));
    }

    private static async Task<TimeSpan> Timed(HttpClient http, string path)
    {
        var clock = Stopwatch.StartNew();
        using var response = await http.GetAsync(path);
        await response.Content.ReadAsByteArrayAsync();
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);

        return clock.Elapsed;
    }

    private static TimeSpan Median(List<TimeSpan> times) => times.Order().ElementAt(times.Count / 2);

    private static string Seconds(TimeSpan time) => $"{time.TotalSeconds:0.000} s";
}
