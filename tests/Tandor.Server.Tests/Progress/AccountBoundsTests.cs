using Microsoft.Data.Sqlite;

namespace Tandor.Server.Tests;

/// <summary>How much one account can make the server keep, whatever it sends.</summary>
public sealed class AccountBoundsTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>A game counts under a new id at each start, so a player who plays on must never be refused for it.</summary>
    [Fact]
    public async Task A_player_remembers_purse_changes_of_a_bounded_number_of_devices_and_forgets_the_longest_silent()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");
        await Send(("oldest", 1), ("second", 1));
        foreach (var batch in Enumerable.Range(0, 998).Chunk(50))
        {
            var answers = await Task.WhenAll(batch.Select(i => ann.Put(UserData + "SaveMyPurseData", Changes($"device {i}", 1))));
            Assert.All(answers, answer => Assert.Equal(200, answer.Status));
        }

        await Send(("oldest", 2), ("newcomer", 1), ("oldest", 2), ("second", 1));
        Assert.Equal(200, (await bob.Put(UserData + "SaveMyPurseData", Changes("newcomer", 1))).Status);

        // The repeat of the oldest, heard again since, counts once; the second, silent longest, was forgotten for the newcomer
        // and counts again.
        Assert.Equal(("1003", "1"), (Row(await ann.Data(), "MyCoins"), Row(await bob.Data(), "MyCoins")));

        async Task Send(params (string Device, int Step)[] uploads)
        {
            foreach (var (device, step) in uploads)
                Assert.Equal(200, (await ann.Put(UserData + "SaveMyPurseData", Changes(device, step))).Status);
        }
    }

    [Fact]
    public async Task A_server_whose_devices_were_counted_before_they_were_ordered_goes_on_counting_them()
    {
        var ann = await server.Register();
        Assert.Equal(200, (await ann.Put(UserData + "SaveMyPurseData", Changes("desk", 1))).Status);
        server.Restart(options =>
        {
            using var db = new SqliteConnection($"Data Source={options.DataFolder}/server.db;Pooling=false");
            db.Open();
            using var older = db.CreateCommand();
            older.CommandText = "ALTER TABLE PurseChanges DROP COLUMN Heard";
            older.ExecuteNonQuery();
            return options;
        });

        Assert.Equal(200, (await ann.Put(UserData + "SaveMyPurseData", Changes("desk", 1))).Status);
        Assert.Equal(200, (await ann.Put(UserData + "SaveMyPurseData", Changes("laptop", 2))).Status);

        Assert.Equal("3", Row(await ann.Data(), "MyCoins"));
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

    /// <summary>A device's upload that brings its count to the step, each step worth a coin.</summary>
    private static string Changes(string device, int step) => $$"""
        {"PurseDevice":"{{device}}","PurseStep":"{{step}}","CoinsChange":"{{step}}","CrystalsChange":"0"}
        """;
}
