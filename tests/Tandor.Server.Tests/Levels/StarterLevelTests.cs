/*
 * Replaces the level list and one picture in a server's assets folder, restarts the server on the
 * same data, and checks what the old rows became. ShipAnew is the shared step: its static overload
 * writes the files and returns the options, in the shape that server.Restart takes. The first test
 * puts a vote, stars and an administrator's edit in place before shipping, since the merge is
 * judged by what survives. The second also alters the database inside the restart callback, to
 * imitate data from before shipped levels were noted.
 */
using Microsoft.Data.Sqlite;

namespace Tandor.Server.Tests;

/// <summary>The community levels that a server starts with, when a release ships them anew.</summary>
public sealed class StarterLevelTests : IDisposable
{
    /// <summary>
    /// Each entry tests a different case: "first" brings new values for a level that was voted on,
    /// "second" competes with an administrator's edit, and "third" is an id the server has not held
    /// before.
    /// </summary>
    private const string Reworked = """
        [{"LevelId":"first","Name":"Wish","Author":"Tandor","BestSteps":9,"FiguresJSON":"[{\"Type\":\"25\"}]"},
         {"LevelId":"second","Author":"Tandor","BestSteps":4,"FiguresJSON":"[{\"Type\":\"3\"}]"},
         {"LevelId":"third","Author":"Tandor","FiguresJSON":"[]"}]
        """;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_starter_level_follows_the_shipped_one_and_keeps_its_votes_and_what_an_administrator_changed()
    {
        var admin = await server.RegisterAdmin();
        var ann = await server.Register();
        await ann.Put(UserData + "RateLevel", VoteBody("first", 1));
        await ann.Get(UserData + "EnableStarsLevel?id=first");
        await admin.Put(Api + "UpdateBestScores", """
            {"LevelId":"second","BestScore":"90","BestSteps":null,"BestTime":null,"LevelPassageScores":"0:1,1;","LevelPassageSteps":""}
            """);

        // The second restart meets the same list again, so a merge that added a level twice or
        // reset votes on repetition would show below.
        ShipAnew();
        ShipAnew();

        var first = await ann.Level("first");
        Assert.Equal("Wish,9,true", Row(first, "Name", "BestSteps", "IsLevelHasStars"));
        Assert.Contains("25", (string)first["FiguresJSON"]!);
        Assert.Equal(7, MarkOf((await ann.Get(Api + "GetLevelImage?name=first.jpg")).Bytes));
        Assert.Equal("1,0,1", Row((await ann.Get(UserData + "GetVotingsLevel?id=first")).Json, "UpRating", "DownRating", "MyVote"));

        var second = await ann.Level("second");
        // The edited level stays as the administrator left it: the shipped 4 steps and the figure
        // of type 3 are both absent.
        Assert.Equal("90,,[]", Row(second, "BestScore", "BestSteps", "FiguresJSON"));
        Assert.Equal("third,first,second", Column((await ann.Get(Api + "GetUsersLevels?type=3&from=0&count=11")).Json, "LevelId"));
    }

    /// <summary>A server that took its starter levels before it noted them knows no more than whether it has an administrator.</summary>
    [Theory]
    [InlineData(false, "9,4")]
    [InlineData(true, ",")]
    public async Task A_server_that_took_the_starter_levels_once_for_all_takes_the_new_ones(bool hasAdmin, string bestSteps)
    {
        if (hasAdmin)
            await server.RegisterAdmin();

        server.Restart(options =>
        {
            // Without pooling, disposing the connection releases the database file rather than
            // keeping a handle open for reuse.
            using var db = new SqliteConnection($"Data Source={options.DataFolder}/server.db;Pooling=false");
            db.Open();
            using var forget = db.CreateCommand();
            forget.CommandText = "DROP TABLE IF EXISTS ShippedLevels; UPDATE Imports SET Name = 'levels' WHERE Name LIKE 'levels %'";
            forget.ExecuteNonQuery();
            return ShipAnew(options);
        });

        Assert.Equal("third", Row(await server.Stranger.Level("third"), "LevelId"));
        // Two levels without best steps give a lone comma, which is the expected text when an
        // administrator exists.
        string steps = $"{Row(await server.Stranger.Level("first"), "BestSteps")},"
            + Row(await server.Stranger.Level("second"), "BestSteps");
        Assert.Equal(bestSteps, steps);
    }

    private void ShipAnew() => server.Restart(ShipAnew);

    private static ServerOptions ShipAnew(ServerOptions options)
    {
        File.WriteAllText($"{options.AssetsFolder}/Server/levels.json", Reworked);
        File.WriteAllBytes($"{options.AssetsFolder}/Server/first.jpg", Jpeg(7));
        return options;
    }
}
