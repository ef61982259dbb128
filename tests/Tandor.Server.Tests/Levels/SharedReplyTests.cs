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
        for (int i = 0; i < 11; i++)
            Assert.Equal("Success", (await ServerProgram.Send(author, Api + "SaveUserLevel", session, LongLevel($"long-{i}"))).Text);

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
        Assert.Equal("Success", (await ServerProgram.Send(author, Api + "SaveUserLevel", session, WideLevel("wide"))).Text);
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

    /// <summary>
    /// A stranger reads more large levels than are kept, each once, and the two older pages of the newest levels twice, so that
    /// both halves of the keeping are full; the players' newest page and the last large level, read again, are then kept.
    /// </summary>
    [Fact]
    public async Task A_full_keeping_lets_go_of_what_was_asked_for_longest_ago()
    {
        static string Page(int from) => Api + $"GetUsersLevels?type=3&from={from}&count=11&ver=1";
        static string Large(int i) => Api + $"GetLevel?levelId=wide-{i}&packId=32";
        using var program = new ServerProgram();
        using var author = program.From("127.0.0.3");
        string session = await program.Register(author, "author@example.com");
        for (int i = 0; i < 14; i++)
            Assert.Equal("Success", (await ServerProgram.Send(author, Api + "SaveUserLevel", session, WideLevel($"wide-{i}"))).Text);

        // One player's bytes hold the large levels; another's the long ones.
        using var writer = program.From("127.0.0.4");
        string writing = await program.Register(writer, "writer@example.com");
        for (int i = 0; i < 33; i++)
            Assert.Equal("Success", (await ServerProgram.Send(writer, Api + "SaveUserLevel", writing, LongLevel($"long-{i}"))).Text);

        using var stranger = program.From("127.0.0.2");
        var largeFirst = new List<TimeSpan>();
        for (int i = 0; i < 14; i++)
            largeFirst.Add(await Timed(stranger, Large(i)));

        foreach (int from in (int[])[11, 22, 11, 22])
            await Timed(stranger, Page(from));

        using var player = program.From("127.0.0.1");
        var pageFirst = await Timed(player, Page(0));
        var pageAgain = new List<TimeSpan>();
        for (int i = 0; i < 5; i++)
            pageAgain.Add(await Timed(player, Page(0)));

        var largeAgain = await Timed(player, Large(13));

        Assert.True(
            Median(pageAgain) < pageFirst / 3 && largeAgain < largeFirst[13] / 3,
            $"The page took {Seconds(pageFirst)} and then {string.Join(", ", pageAgain.Select(Seconds))}; "
                + $"the last large level {Seconds(largeFirst[13])} and then {Seconds(largeAgain)}.");
    }

    /// <summary>A level whose preview in a list is about a megabyte.</summary>
    private static string LongLevel(string id)
    {
        string texts = new('<', 260_000);
        return LevelBody(id, dialogues: texts)
            .Replace("\"LevelHints\":\"\"", $"\"LevelHints\":\"{texts}\"")
            .Replace("\"LevelPassage\":\"1:2,5;\"", $"\"LevelPassage\":\"{texts}\"")
            .Replace("\"LevelPassageScores\":\"0:1,1;\"", $"\"LevelPassageScores\":\"{texts}\"");
    }

    /// <summary>A level of ten thousand figures, about 4 MB as a reply carries it.</summary>
    private static string WideLevel(string id)
    {
        string action = """{"GridX":"4","GridY":"5","Position":"","Action":"1"}""";
        return LevelBody(id, figures: string.Join(',', Enumerable.Repeat(Figure(actions: string.Join(',', Enumerable.Repeat(action, 4))), 10_000)));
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
