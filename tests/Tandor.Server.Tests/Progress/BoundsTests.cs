/*
 * Sends progress and purse values at and beyond their limits and compares the player's data
 * afterwards. The first test checks that refused values leave no trace, the second that rows for
 * unknown ids stop at a bound, and the third that ordinary values and the extreme permitted ones
 * are accepted. Refusals are judged by status, and then the stored copy is read back, since a
 * refusal could still have written something.
 */
namespace Tandor.Server.Tests;

public sealed class BoundsTests : IDisposable
{
    private const string PackLevel = "pack_12_Easy start 1";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Values_that_no_game_sends_are_refused_and_nothing_of_them_is_stored()
    {
        var ann = await server.Register();
        // Taken before any upload, so that the purse can be compared with its untouched state at
        // the end.
        var before = (await ann.Get(UserData + "GetMyData")).Text;
        // Each body spoils one value and leaves the others at their defaults, so a refusal can be
        // put down to that value.
        string[] impossible =
        [
            ResultBody(PackLevel, score: int.MinValue), ResultBody(PackLevel, score: -1), ResultBody(PackLevel, steps: -1),
            ResultBody(PackLevel, stars: 4), ResultBody(PackLevel, stars: -1), ResultBody(PackLevel, time: "-0.5"),
        ];
        // 100000001 is one more than the largest purse that the last test has accepted.
        string[] purses =
        [
            """{"MyCoins":"-1"}""", """{"MyCrystals":"-5"}""", """{"MyCoins":"2147483647"}""", """{"MyCrystals":"100000001"}""",
            """{"MyEditorSize":"-1"}""", """{"MyEditorSize":"100000"}""",
        ];

        foreach (string body in impossible)
            Assert.InRange((await ann.Put(UserData + "SaveMyData", body)).Status, 400, 499);
        foreach (string body in purses)
            Assert.InRange((await ann.Put(UserData + "SaveMyPurseData", body)).Status, 400, 499);
        // This valid result creates the row whose stars the next request tries to change; without
        // it there would be nothing to compare.
        await ann.Put(UserData + "SaveMyData", ResultBody(PackLevel));
        var stars = await ann.Put(UserData + "SaveMyDataLevelStars",
            $$"""{"ScoreStars":9,"TimeStars":1,"StepsStars":1,"LevelId":"{{PackLevel}}"}""");

        Assert.InRange(stars.Status, 400, 499);
        // A single bad value, the 9, refuses the whole upload, and the row keeps the stars it had.
        Assert.Equal("1,1,1", Row((await ann.Data())["LevelDatas"]![0], "ScoreStars", "TimeStars", "StepsStars"));
        Assert.Equal(Purse(before), Purse((await ann.Get(UserData + "GetMyData")).Text));

        static string Purse(string copy) => Row(JsonNode.Parse(copy), "MyCoins", "MyCrystals", "MyEditorField");
    }

    [Fact]
    public async Task Rows_for_levels_and_packs_that_the_server_does_not_hold_are_taken_only_up_to_a_bound()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");
        const int Bound = 1_000;
        (string Path, Func<string, string> Body)[] tables =
        [
            (UserData + "SaveMyData", id => ResultBody(id)),
            (UserData + "SaveMyTipsData",
                id => $$"""{"LevelHints":"True","LevelPassage":"False","LevelPassageScores":"False","LevelId":"{{id}}"}"""),
            (UserData + "SaveMyPackData", id => $$"""{"PackId":"{{id}}","RewardPaid":"True"}"""),
        ];

        foreach (var (path, body) in tables)
        {
            // Groups of 50 are sent at once to save time, each awaited before the next, so all
            // 1,000 rows exist when the bound is tested.
            foreach (var batch in Enumerable.Range(0, Bound).Chunk(50))
            {
                var answers = await Task.WhenAll(batch.Select(i => ann.Put(path, body($"made-up {i}"))));
                Assert.All(answers, answer => Assert.Equal(200, answer.Status));
            }

            // The 1,001st unknown id is refused, an id already stored can still be updated, and
            // Bob's rows count apart from Ann's. The path is in the tuples to name the table in a
            // failure.
            Assert.Equal((path, 422), (path, (await ann.Put(path, body("one too many"))).Status));
            Assert.Equal((path, 200), (path, (await ann.Put(path, body("made-up 7"))).Status));
            Assert.Equal((path, 200), (path, (await bob.Put(path, body("one too many"))).Status));
        }

        // The tables are full by now, so these pass only because ids that the server holds itself,
        // from a pack or the community, do not count towards the bound.
        foreach (string known in new[] { PackLevel, "first" })
        {
            Assert.Equal(200, (await ann.Put(UserData + "SaveMyData", ResultBody(known))).Status);
            Assert.Equal(200, (await ann.Put(tables[1].Path, tables[1].Body(known))).Status);
        }

        Assert.Equal(200, (await ann.Put(tables[2].Path, tables[2].Body("pack-guid"))).Status);
        var copy = await ann.Data();
        // The results and tips each hold 1,000 made-up rows and two known levels; the packs hold
        // 1,000 and the one known pack.
        Assert.Equal((Bound + 2, Bound + 2, Bound + 1), (Count("LevelDatas"), Count("Tips"), Count("PackData")));

        int Count(string list) => copy[list]!.AsArray().Count;
    }

    [Fact]
    public async Task What_the_game_sends_for_its_own_packs_levels_and_purse_is_taken()
    {
        var ann = await server.Register();
        // The answer is a quoted text such as "id_100001"; without quotes and prefix it leaves the
        // number by which the pack is fetched. Progress is saved under the pack's PackId, which
        // has to be read from there.
        string pack = (await ann.Put(Api + "AddUserPack", """{"Need":"pack"}""")).Text.Trim('"');
        string packId = Row((await ann.Get(Api + "GetUserPack?id=" + pack["id_".Length..])).Json, "PackId");

        // A result of nothing but zeros is the lowest one allowed, and must not be mistaken for a
        // missing one.
        Assert.StartsWith("Success_", (await ann.Put(UserData + "SaveMyData", ResultBody(PackLevel, 0, "0", 0, 0))).Text);
        Assert.StartsWith("Success_", (await ann.Put(UserData + "SaveMyData", ResultBody("Ab1-own", 120, "3.25", 9, 3))).Text);
        Assert.StartsWith("Success_", (await ann.Put(UserData + "SaveMyPackData", $$"""{"PackId":"{{packId}}","RewardPaid":"False"}""")).Text);
        // 100000000 coins is the exact upper limit. The size is sent as MyEditorSize but comes
        // back below as MyEditorField.
        Assert.StartsWith("Success_", (await ann.Put(UserData + "SaveMyPurseData",
            """{"MyCoins":"100000000","MyCrystals":"0","MyFigures":"14,0,2|","MyEditorSize":"30","UserReplays":"True"}""")).Text);

        var copy = await ann.Data();
        Assert.Equal("100000000,0,30", Row(copy, "MyCoins", "MyCrystals", "MyEditorField"));
        Assert.Equal($"Ab1-own,{PackLevel}", Column(copy["LevelDatas"], "LevelId"));
        Assert.Equal(packId, Column(copy["PackData"], "PackId"));
    }
}
