namespace Tandor.Server.Tests;

/// <summary>What a stranger may upload so that it stays a level that every game can fetch.</summary>
public sealed class ReplySizeTests : IDisposable
{
    /// <summary>The most that the game reads of a page of the community lists, and of one level.</summary>
    private const int GamePage = 16 * 1024 * 1024, GameLevel = 8 * 1024 * 1024;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    public static TheoryData<string, string, string> Levels => new()
    {
        // Each text as long as the server takes it, of the one character that HTML would have escaped to six bytes.
        { Texts(4), "[]", "four texts" },
        { Texts(3), "[]", "three texts" },

        // Nine thousand figures of ten actions each, every member left out or bare that the game would quote.
        { Texts(0), Figures(9_000, 10), "terse figures" },
        { Texts(0), Figures(1_000, 10), "fewer terse figures" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public async Task Whatever_the_server_takes_every_game_can_fetch_and_show(string texts, string figures, string _)
    {
        var ann = await server.Register();
        var taken = new List<(string Id, int Sent)>();
        for (int i = 0; i < 3; i++)
        {
            string body = $$"""
                {"LevelId":"big{{i}}","Name":"Big","LevelGoals":1,"PlumoPackId":"32","BestScore":null,"BestSteps":null,
                "BestTime":null,"IsLevelHasStars":"False","FiguresVersion":"1",{{texts}},"Figures":{{figures}}}
                """;
            var upload = await ann.Put(Api + "SaveUserLevel", body);
            Assert.True(upload.Text == "Success" || upload.Status == 413, upload.Text);
            if (upload.Text == "Success")
                taken.Add(("big" + i, Encoding.UTF8.GetByteCount(body)));
        }

        var page = await server.Stranger.Get(Api + "GetUsersLevels?type=3&from=0&count=11&ver=1");
        Assert.InRange(page.Bytes.Length, 0, GamePage);
        foreach (var (id, sent) in taken)
        {
            Assert.Contains(id, Column(page.Json, "LevelId"));
            var level = await server.Stranger.Get($"{Api}GetLevel?levelId={id}&packId=32");
            Assert.InRange(level.Bytes.Length, 0, GameLevel);
            Assert.InRange(Stored(level.Json), 0, sent);
        }
    }

    [Fact]
    public async Task A_level_of_the_games_own_is_taken_with_its_texts_as_written()
    {
        var ann = await server.Register();
        string hints = string.Concat(Enumerable.Repeat("1:2,3<\\\"&;", 20_000));
        string body = LevelBody("mine", figures: string.Join(',', Enumerable.Repeat(Figure(actions: Action), 2_000)))
            .Replace("\"LevelHints\":\"\"", $"\"LevelHints\":\"{hints}\"");

        Assert.Equal("Success", (await ann.Put(Api + "SaveUserLevel", body)).Text);
        var level = await server.Stranger.Get($"{Api}GetLevel?levelId=mine&packId=32");
        Assert.Equal(hints.Replace("\\\"", "\""), (string)level.Json["LevelHints"]!);
        Assert.InRange(level.Bytes.Length, 0, Encoding.UTF8.GetByteCount(body) * 3 / 2);
    }

    private const string Action = """{"GridX":"4","GridY":"5","Position":"","Action":"1"}""";

    /// <summary>The hints, the two passages and the dialogues, in that order, so many of them long and the rest empty.</summary>
    private static string Texts(int count)
    {
        string[] texts = [.. Enumerable.Range(0, 4).Select(i => i < count ? new string('<', 262_144) : "")];
        return $"\"LevelHints\":\"{texts[0]}\",\"LevelPassage\":\"{texts[1]}\",\"LevelPassageScores\":\"{texts[2]}\","
            + $"\"LevelDialogues\":'{texts[3]}'";
    }

    private static string Figures(int count, int actions) => "[" + string.Join(',', Enumerable.Repeat(
        "{\"GridX\":1,\"GridY\":1,\"Type\":25,\"FigureActions\":["
        + string.Join(',', Enumerable.Repeat("{\"GridX\":1,\"GridY\":1,\"Action\":1}", actions)) + "]}", count)) + "]";

    /// <summary>What the server keeps of a level, less the spaces of the game's layout of its figures.</summary>
    private static int Stored(JsonNode level) =>
        new[] { "Name", "LevelPassage", "LevelPassageScores", "LevelHints", "LevelDialogues" }
            .Sum(member => Encoding.UTF8.GetByteCount((string?)level[member] ?? ""))
        + Encoding.UTF8.GetByteCount(((string?)level["FiguresJSON"] ?? "").Replace(", ", ","));
}
