/*
 * Drives the upload, fetch and delete requests for players' progress through a TestServer and
 * reads the outcome from the player's data. Results, tips and paid rewards are joined so that a
 * poorer or late upload takes nothing away, while a purse total is replaced unless the upload
 * carries a device's numbered change. Further tests cover the markers that tell a device whether
 * it has missed another's upload, parallel uploads and an administrator's deletions. A second
 * device is a second session of the same account.
 */
namespace Tandor.Server.Tests;

public sealed class ProgressTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_best_of_each_value_is_kept()
    {
        var ann = await server.Register();
        const string Id = "pack_12_Easy start 1";

        await ann.Put(UserData + "SaveMyData", ResultBody(Id, score: 0, time: "0", steps: 0));
        await ann.Put(UserData + "SaveMyData", ResultBody(Id, score: 90, time: "20.5", steps: 4, stars: 3));
        await ann.Put(UserData + "SaveMyData", ResultBody(Id, score: 50, time: "7.016667", steps: 9, stars: 1));
        await ann.Put(UserData + "SaveMyData", ResultBody(Id, score: 0, time: "0", steps: 0));
        await ann.Put(UserData + "SaveMyDataLevelStars",
            $$"""{"ScoreStars":0,"TimeStars":2,"StepsStars":0,"LevelId":"{{Id}}"}""");

        var result = (await ann.Data())["LevelDatas"]!.AsArray().Single();
        // Score takes the highest, 90 over 50, while time and steps take the lowest above zero,
        // 7.016667 and 4, so the row mixes two uploads and the zeros sent first and last leave no
        // mark.
        Assert.Equal("pack-guid,90,7.016667,4", Row(result, "PackId", "Score", "Time", "Steps"));
        Assert.Equal("3,2,1", Row(result, "ScoreStars", "TimeStars", "StepsStars"));
    }

    [Fact]
    public async Task Stars_without_a_result_are_refused_so_that_the_game_sends_the_whole_row()
    {
        var ann = await server.Register();

        Assert.Equal(404, (await ann.Put(UserData + "SaveMyDataLevelStars", ResultBody("first"))).Status);
    }

    [Fact]
    public async Task A_purse_upload_changes_what_it_names_for_its_own_player_and_outlives_a_restart()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");
        string[] purse = ["MyCoins", "MyCrystals", "MyFigures", "MyEditorField", "UserReplaysEnabled", "LanguageId"];

        await ann.Put(UserData + "SaveMyPurseData",
            """{"MyCoins":"350","MyCrystals":"7","MyFigures":"14,0,2|","MyEditorSize":"12","UserReplays":"True"}""");
        // Zero is a value to store here, and fields that the body leaves out keep what they had.
        await ann.Put(UserData + "SaveMyPurseData", """{"MyCoins":"0"}""");
        await ann.Put(UserData + "SaveMyLanguage", """{"LanguageId":"1"}""");
        // The test goes on with the same visitors and no new login, so their sessions have to
        // survive the restart too.
        server.Restart();

        Assert.Equal("0,7,14,0,2|,12,true,1", Row(await ann.Data(), purse));
        Assert.Equal("0,0,,10,false,0", Row(await bob.Data(), purse));
    }

    [Fact]
    public async Task Each_devices_changes_of_the_purse_count_once_whatever_their_order_and_repeats()
    {
        var ann = await server.Register();
        var laptop = await server.OpenSession(await server.LogIn());
        string[] purse = ["MyCoins", "MyCrystals"];
        await ann.Put(UserData + "SaveMyPurseData", """{"MyCoins":"300","MyCrystals":"5"}""");

        // The desk earns 4 and then spends 100; the laptop, which never saw either, earns 3.
        string earned = Changes("desk", step: 1, coins: 4, crystals: 0);
        string spent = Changes("desk", step: 2, coins: -96, crystals: -1);
        // Step 1 comes again after step 2 and must be passed over, or it would bring back the 100
        // coins already spent.
        foreach (string body in new[] { earned, spent, earned, spent })
            Assert.StartsWith("Success_", (await ann.Put(UserData + "SaveMyPurseData", body)).Text);
        await laptop.Put(UserData + "SaveMyPurseData", Changes("laptop", step: 1, coins: 3, crystals: 2));
        await laptop.Put(UserData + "SaveMyPurseData", Changes("laptop", step: 1, coins: 3, crystals: 2));

        // Coins are 300 - 96 + 3 = 207 and crystals 5 - 1 + 2 = 6. The desk's -96 is a running
        // total, 4 - 100, so step 2 replaces step 1 instead of adding to it.
        Assert.Equal("207,6", Row(await ann.Data(), purse));

        // Two devices that spent the same coins while apart leave an empty purse, not a debt.
        await laptop.Put(UserData + "SaveMyPurseData", Changes("laptop", step: 2, coins: -500, crystals: 2));
        // 300 - 96 - 500 is -296, which shows as 0.
        Assert.Equal("0,6", Row(await laptop.Data(), purse));
        Assert.Equal(400, (await ann.Put(UserData + "SaveMyPurseData", Changes("desk", step: 0, coins: 1, crystals: 0))).Status);

        // The totals of 999 are there to be ignored: a body that names a device counts by its
        // changes alone.
        static string Changes(string device, int step, int coins, int crystals) => $$"""
            {"MyCoins":"999","MyCrystals":"999","PurseDevice":"{{device}}","PurseStep":"{{step}}",
            "CoinsChange":"{{coins}}","CrystalsChange":"{{crystals}}"}
            """;
    }

    [Fact]
    public async Task A_late_upload_takes_back_neither_a_tip_nor_a_paid_reward()
    {
        var ann = await server.Register();

        // The second round sends the opposite flags, so RewardPaid and LevelHints have to stay
        // true against a later False, and LevelPassage has to turn true late.
        foreach (bool isFirst in new[] { true, false })
        {
            await ann.Put(UserData + "SaveMyPackData", $$"""{"PackId":"p","RewardPaid":"{{isFirst}}"}""");
            await ann.Put(UserData + "SaveMyTipsData",
                $$"""{"LevelHints":"{{isFirst}}","LevelPassage":"{{!isFirst}}","LevelPassageScores":"False","LevelId":"l"}""");
        }

        var data = await ann.Data();
        Assert.Equal("l,true,true,false", Row(data["Tips"]![0], "LevelId", "LevelHints", "LevelPassage", "LevelPassageScores"));
        Assert.Equal("p,true", Row(data["PackData"]![0], "PackId", "RewardPaid"));
    }

    [Fact]
    public async Task A_good_reply_never_holds_the_word_that_means_failure()
    {
        var ann = await server.Register();
        await ann.Put(UserData + "SaveMyData", ResultBody("pack_3_Terror"));

        var answer = await ann.Get(UserData + "GetMyData");

        // The name holds "error" within "Terror", so the raw text has to spell it otherwise, as a
        // JSON escape would, while parsing still gives the name back.
        Assert.DoesNotContain("error", answer.Text);
        Assert.Equal("pack_3_Terror", Column(answer.Json["LevelDatas"], "LevelId"));
    }

    [Fact]
    public async Task A_device_is_out_of_sync_until_it_has_fetched_what_another_sent_even_after_sending_its_own()
    {
        var desk = await server.Register();
        var laptop = await server.OpenSession(await server.LogIn());
        string marker = await Upload(desk, "a");
        Assert.False(await IsBehind(desk, marker));

        await Upload(laptop, "b");
        Assert.True(await IsBehind(desk, marker));
        // The marker from the desk's own upload must not hide that "b" is still unseen.
        Assert.True(await IsBehind(desk, await Upload(desk, "c")));

        // Fetching gives a marker that covers "b", and from then on the desk's own upload of "d"
        // keeps it in sync.
        Assert.False(await IsBehind(desk, Row(await desk.Data(), "TimeSpanLastSync")));
        Assert.False(await IsBehind(desk, await Upload(desk, "d")));

        static async Task<string> Upload(Visitor device, string id) =>
            (await device.Put(UserData + "SaveMyData", ResultBody(id))).Text.Split("Success_")[1];

        static async Task<bool> IsBehind(Visitor device, string marker) =>
            (await device.Get(UserData + "CheckMarker?marker=" + marker)).Text.Contains("NotSynced");
    }

    [Fact]
    public async Task Uploads_side_by_side_all_arrive()
    {
        var ann = await server.Register();

        // Each upload names another level, so a write lost to a neighbour would leave fewer than
        // 40 rows.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(i => ann.Put(UserData + "SaveMyData", ResultBody($"level {i}"))));

        Assert.Equal(40, (await ann.Data())["LevelDatas"]!.AsArray().Count);
    }

    [Fact]
    public async Task An_administrator_deletes_only_their_own_progress()
    {
        var admin = await server.RegisterAdmin();
        var ann = await server.Register();
        // Both hold the same level and pack ids, so a deletion that went by id alone would reach
        // ann's rows too.
        foreach (var player in new[] { admin, ann })
        {
            await player.Put(UserData + "SaveMyData", ResultBody("l"));
            await player.Put(UserData + "SaveMyPackData", """{"PackId":"p","RewardPaid":"True"}""");
        }

        // Taking back the winnings has to come first, as it keeps the pack's row and clears
        // RewardPaid, while the next call removes the row itself.
        await admin.Get(UserData + "DeletePackUserData?id=p&deleteOnlyWinnings=True");
        Assert.Equal("false", Column((await admin.Data())["PackData"], "RewardPaid"));
        await admin.Get(UserData + "DeletePackUserData?id=p&deleteOnlyWinnings=False");
        await admin.Get(UserData + "DeleteLevelUserData?id=l");

        Assert.Equal("[],[]", Row(await admin.Data(), "LevelDatas", "PackData"));
        var kept = await ann.Data();
        Assert.Equal(("l", "true"), (Column(kept["LevelDatas"], "LevelId"), Column(kept["PackData"], "RewardPaid")));
    }
}
