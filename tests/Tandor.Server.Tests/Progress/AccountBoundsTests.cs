namespace Tandor.Server.Tests;

/// <summary>How much one account can make the server keep, whatever it sends.</summary>
public sealed class AccountBoundsTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_player_counts_purse_changes_from_a_bounded_number_of_devices()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");
        foreach (var batch in Enumerable.Range(0, 1_000).Chunk(50))
        {
            var answers = await Task.WhenAll(batch.Select(i => ann.Put(UserData + "SaveMyPurseData", Changes($"device {i}", 1))));
            Assert.All(answers, answer => Assert.Equal(200, answer.Status));
        }

        Assert.Equal(422, (await ann.Put(UserData + "SaveMyPurseData", Changes("one too many", 1))).Status);
        Assert.Equal(200, (await ann.Put(UserData + "SaveMyPurseData", Changes("device 7", 2))).Status);
        Assert.Equal(200, (await bob.Put(UserData + "SaveMyPurseData", Changes("one too many", 1))).Status);
        Assert.Equal("1001", Row(await ann.Data(), "MyCoins"));

        static string Changes(string device, int step) => $$"""
            {"PurseDevice":"{{device}}","PurseStep":"{{step}}","CoinsChange":"{{step}}","CrystalsChange":"0"}
            """;
    }

    /// <summary>Levels as large as the game can fetch, each of 10,000 figures with four actions, some 3 MB as stored.</summary>
    [Fact]
    public async Task An_account_keeps_a_bounded_number_of_bytes_of_levels()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");
        string action = """{"GridX":"4","GridY":"5","Position":"","Action":"1"}""";
        string figures = string.Join(',', Enumerable.Repeat(Figure(actions: string.Join(',', Enumerable.Repeat(action, 4))), 10_000));

        var answers = new List<int>();
        for (int i = 0; i < 23 && answers.LastOrDefault(200) == 200; i++)
            answers.Add((await ann.Put(Api + "SaveUserLevel", LevelBody($"big-{i}", figures: figures))).Status);

        Assert.Equal([.. Enumerable.Repeat(200, 21), 403], answers);
        Assert.Equal("21", (await ann.Get(UserData + "GetMyLevelsCount")).Text);
        Assert.Equal(200, (await bob.Put(Api + "SaveUserLevel", LevelBody("big-bob", figures: figures))).Status);
    }
}
