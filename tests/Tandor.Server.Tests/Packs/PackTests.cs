/*
 * Follows the game's packs through their versions: a published one that players get and a draft,
 * numbered one step higher, that administrators edit. The tests change packs by requests, by
 * shipping new assets and restarting, or by ServerOperator, then download a version and compare
 * its contents. Download unzips the archive for a visitor and version, and Names reduces its first
 * pack to level names in order. The remaining tests cover the answers to saving, the merging of
 * best results, and packs that belong to one player.
 */
namespace Tandor.Server.Tests;

public sealed class PackTests : IDisposable
{
    private const string Shipped = "pack_12_Easy start 1";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_shipped_packs_are_published_and_their_copy_is_the_draft()
    {
        var admin = await server.RegisterAdmin();

        // A fresh server already holds two versions: 1.0 as shipped and 1.1 as its unpublished
        // copy.
        Assert.Equal(
            """[{"Version":1.0,"IsPublished":true},{"Version":1.1,"IsPublished":false}]""",
            (await admin.Get(Api + "GetAllPacksList")).Text);
        Assert.Equal("true", (await admin.Get(Api + "CurrentPacksVersion?ver=1")).Text);
        Assert.Equal("false", (await admin.Get(Api + "CurrentPacksVersion?ver=1.1")).Text);
        var files = await Download(server.Stranger, "1.0");
        var pack = JsonNode.Parse(files["packs.json"])![0];
        Assert.Equal("12,pack-guid,1.0,1.5,2", Row(pack, "PlumoPackId", "PackId", "PackVersion", "Difficulty", "StoryType"));
        Assert.Equal($"{Shipped},12,2.4", Row(pack!["Levels"]![0], "LevelId", "PlumoPackId", "BestTime"));
        Assert.Equal(Jpeg(12), files[Shipped + ".jpg"]);
    }

    [Theory]
    [InlineData(false, "Reworked,New")]
    [InlineData(true, "Edited,New")]
    public async Task The_packs_of_a_later_release_are_published_and_spare_an_administrators_draft(bool isEdited, string draft)
    {
        // The edit lands in draft 1.1, the very number that the next release claims below.
        if (isEdited)
            await (await server.RegisterAdmin()).Put(Api + "UpdateLevel", LevelBody(Shipped, pack: 12, name: "Edited"));

        // The release takes number 1.1, so the existing draft has to move up to 1.2 for both to be
        // kept.
        TestServer.ShipPacks(server.Options.AssetsFolder, "1.1", $$"""
            {"LevelId":"{{Shipped}}","Name":"Reworked","SortNum":1,"IsPublished":true},
            {"LevelId":"new","Name":"New","SortNum":2,"IsPublished":true}
            """);
        server.Restart();
        // A release older than the published one must change nothing, so 0.9 is missing from the
        // list below.
        TestServer.ShipPacks(server.Options.AssetsFolder, "0.9", "");
        server.Restart();

        Assert.Equal("1.0,1.1,1.2", Column((await server.Stranger.Get(Api + "GetAllPacksList")).Json, "Version"));
        Assert.Equal("Reworked,New", Names(await Download(server.Stranger, "1.1")));
        // The new level reaches the draft in both cases, but the reworked name does so only where
        // no administrator had edited that level.
        Assert.Equal(draft, Names(await Download(server.Stranger, "1.2")));
        var community = await server.Stranger.Get(Api + "GetUsersLevels?type=3&from=0&count=11");
        Assert.Equal("first,second", Column(community.Json, "LevelId"));
    }

    [Fact]
    public async Task Edits_go_to_the_draft_and_publishing_hands_the_finished_levels_to_players()
    {
        var admin = await server.RegisterAdmin();
        await admin.UploadPicture(Shipped + ".jpg", Jpeg(99), admin: true);
        await admin.Put(Api + "UpdateLevel", LevelBody(Shipped, pack: 12, name: "Edited"));
        await admin.Put(Api + "SaveLevel", LevelBody("added", pack: 12, name: "Added"));
        await admin.Put(Api + "SaveLevel", LevelBody("rough", pack: 12, name: "Rough", isPublished: false));
        // The version argument goes into the query unescaped, which lets it carry the isAdmin
        // parameter too. The unpublished level "rough" shows in this download and is missing from
        // the stranger's.
        Assert.Equal("Edited,Added,Rough", Names(await Download(admin, "1.1&isAdmin=true")));
        Assert.Equal("Edited,Added", Names(await Download(server.Stranger, "1.1")));
        Assert.Equal("1.0", (await admin.Get(Api + "GetPackVer?figures=1&isAdmin=False")).Text);

        // Publishing turns draft 1.1 into the players' version and returns its number; edits after
        // this go to a new draft, 1.2.
        using (var commands = new ServerOperator(server.Options))
            Assert.Equal(1.1m, commands.PublishPacks());

        // Coming after the publishing, this change reaches 1.2 alone, so 1.1 still lacks "Rough"
        // below.
        await admin.Put(Api + "SetLevelPublished?levelId=rough", """{"LevelId":"rough","PackId":"12","IsPublished":"True"}""");
        var old = await Download(server.Stranger, "1.0");
        Assert.Equal("Easy", Names(old));
        // The picture marked 99 went to the draft, so version 1.0 must still deliver the one
        // marked 12.
        Assert.Equal(Jpeg(12), old[Shipped + ".jpg"]);
        Assert.Equal("Edited,Added", Names(await Download(server.Stranger, "1.1")));
        Assert.Equal("Edited,Added,Rough", Names(await Download(server.Stranger, "1.2")));
        Assert.Equal("1.1", (await admin.Get(Api + "GetPackVer?figures=1&isAdmin=False")).Text);
    }

    [Fact]
    public async Task Saving_says_what_exists_and_what_does_not()
    {
        var admin = await server.RegisterAdmin();

        Assert.Equal("levelExists", (await admin.Put(Api + "SaveLevel", LevelBody(Shipped, pack: 12))).Text);
        Assert.Contains("levelNotExists", (await admin.Put(Api + "UpdateLevel", LevelBody("new", pack: 12))).Text);
        // Pack 13 does not exist, so the answer is a 404 and not one of the texts about levels.
        Assert.Equal(404, (await admin.Put(Api + "SaveLevel", LevelBody("new", pack: 13))).Status);
    }

    [Fact]
    public async Task Best_results_only_improve_and_like_dialogues_are_cleared_one_by_one()
    {
        var admin = await server.RegisterAdmin();
        await admin.Put(Api + "SaveLevel", LevelBody("new", pack: 12));

        // The level starts at score 80, 3 steps and time 12.5. Score 95 and 2 steps are better, so
        // both are taken along with their passages "a" and "b"; the null leaves the time alone.
        await admin.Put(Api + "UpdateBestScores", """
            {"LevelId":"new","BestScore":"95","BestSteps":"2","BestTime":null,"LevelPassageScores":"a","LevelPassageSteps":"b"}
            """);
        // Nothing here is an improvement: 90 is below 95, 2 steps only equal the stored 2, and 13
        // is slower than 12.5. Passages "c" and "d" must therefore be dropped as well.
        await admin.Put(Api + "UpdateBestScores", """
            {"LevelId":"new","BestScore":"90","BestSteps":"2","BestTime":"13","LevelPassageScores":"c","LevelPassageSteps":"d"}
            """);
        await admin.Put(Api + "UpdateLevelDialogues", """{"LevelId":"new","Dialogues":'["hi"]'}""");
        Assert.Equal("""95,a,2,b,12.5,["hi"]""", await Stored());

        // Deleting the best steps also clears their passage, while the score and time keep theirs.
        await admin.Get(Api + "DeleteBestScores?levelId=new&deleteBestScore=False&deleteBestSteps=True&deleteBestTime=False");
        await admin.Put(Api + "UpdateLevelDialogues", """{"LevelId":"new","Dialogues":null}""");
        Assert.Equal("95,a,,,12.5,", await Stored());

        async Task<string> Stored() => Row(
            await admin.Level("new", 12),
            "BestScore", "LevelPassageScores", "BestSteps", "LevelPassage", "BestTime", "LevelDialogues");
    }

    [Fact]
    public async Task A_players_packs_have_names_of_their_own_and_one_reader()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");

        Assert.Equal("\"id_100001\"", (await ann.Put(Api + "AddUserPack", """{"Need":"pack"}""")).Text);
        await ann.Put(Api + "AddUserPack", """{"Need":"pack"}""");

        // Both requests are alike, yet the second pack gets the next number and a name counted
        // within Ann's own packs.
        Assert.Equal("100002,Pack 2", Row((await ann.Get(Api + "GetUserPack?id=100002")).Json, "PlumoPackId", "Name"));
        Assert.Equal(404, (await bob.Get(Api + "GetUserPack?id=100002")).Status);
    }

    private static async Task<Dictionary<string, byte[]>> Download(Visitor visitor, string version) =>
        Unzip((await visitor.Get(Api + "GetGameLevels?version=" + version)).Bytes, TestServer.PacksPassword);

    /// <summary>
    /// Looks at the first pack of the archive only, which is enough because the tests ship and edit
    /// a single pack.
    /// </summary>
    private static string Names(Dictionary<string, byte[]> files) =>
        Column(JsonNode.Parse(files["packs.json"])![0]!["Levels"], "Name");
}
