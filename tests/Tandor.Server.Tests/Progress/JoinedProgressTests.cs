/*
 * Sends uploads from one or two devices of an account to a TestServer and compares the purse it
 * then reports, in the order of the Purse array. A device tells its changes as a running total
 * under a numbered step, and the purse is what the account had plus the latest total of each
 * device. Result and Changes build the JSON, and Changes leaves out the outer braces so that one
 * count can ride in a result, a pack or a purse upload.
 */
namespace Tandor.Server.Tests;

/// <summary>What the devices of one account earn apart is joined as their changes, whatever the order of their uploads.</summary>
public sealed class JoinedProgressTests : IDisposable
{
    private static readonly string[] Purse = ["MyCoins", "MyCoinsSum", "MyCrystals", "MyCrystalsSum", "MyEditorField"];

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Stars_are_paid_once_with_the_result_that_gains_them_and_only_to_a_game_that_paid_for_them()
    {
        var ann = await server.Register();
        await ann.Put(UserData + "SaveMyPurseData", """{"MyCoins":"300"}""");

        // A game that sends its totals has paid its stars into them.
        await ann.Put(UserData + "SaveMyData", Result("a", "3,3,1", pays: false));
        foreach (var (levelId, stars) in new[] { ("b", "3,3,3"), ("b", "3,3,3"), ("b", "3,1,3"), ("a", "3,3,3") })
            Assert.StartsWith("Success_", (await ann.Put(UserData + "SaveMyData", Result(levelId, stars, pays: true))).Text);

        // The purse grows by 11: the first "b" brings 9 for its nine stars, its repeats bring
        // nothing, and "a" brings 2 as its last value rises from 1 to 3. The 7 stars sent without
        // PaysStars are on record but earn nothing.
        Assert.Equal("311,311,0,0,10", Row(await ann.Data(), Purse));
    }

    [Fact]
    public async Task A_result_brings_the_purse_changes_that_it_was_sent_with_and_counts_them_once()
    {
        var ann = await server.Register();
        string counted = Changes("desk", step: 1, coins: 300, field: 0);

        await ann.Put(UserData + "SaveMyData", Result("a", "1,1,1", pays: true, counted));
        await ann.Put(UserData + "SaveMyPackData", $$"""{"PackId":"p","RewardPaid":"True",{{counted}}}""");
        await ann.Put(UserData + "SaveMyPurseData", $$"""{"MyCoins":"303",{{counted}}}""");

        // Three stars and the count's 300 make 303. The pack and purse uploads carry the same
        // device and step again, so they add nothing, and the MyCoins total sent beside a count is
        // not added either.
        Assert.Equal("303,303,0,0,10", Row(await ann.Data(), Purse));
    }

    [Fact]
    public async Task Cells_that_devices_added_add_up_to_the_largest_field_and_a_debt_shows_as_nothing()
    {
        var desk = await server.Register();
        var laptop = await server.OpenSession(await server.LogIn());

        await desk.Put(UserData + "SaveMyPurseData", $$"""{"MyEditorSize":"11",{{Changes("desk", 1, 300, 1)}}}""");
        await laptop.Put(UserData + "SaveMyPurseData", $$"""{"MyEditorSize":"12",{{Changes("laptop", 1, -220, 2)}}}""");
        // 300 - 220 leaves 80 coins, and the 10 cells of a new player grow by 1 and 2 to 13, more
        // than either device's own size.
        Assert.Equal("80,80,0,0,13", Row(await desk.Data(), Purse));

        // The laptop then buys the large field for crystals, and the desk spends what it had seen.
        await laptop.Put(UserData + "SaveMyPurseData", $$"""{"MyEditorSize":"30",{{Changes("laptop", 2, -220, 2)}}}""");
        await desk.Put(UserData + "SaveMyPurseData", $$"""{"MyEditorSize":"11",{{Changes("desk", 2, 80, 1)}}}""");
        // The desk's new total of 80 takes the place of its 300, so 80 - 220 gives -140. MyCoins
        // shows this as 0 while MyCoinsSum keeps the debt, and the field reads 30, not 33.
        Assert.Equal("0,-140,0,0,30", Row(await desk.Data(), Purse));
    }

    [Fact]
    public async Task A_pack_s_reward_is_paid_once_to_the_account_whichever_device_sends_it_first()
    {
        var desk = await server.Register();
        var laptop = await server.OpenSession(await server.LogIn());
        const string Paid = """{"PackId":"p","RewardPaid":"True","RewardCoins":"60","RewardCells":"1"}""";

        await desk.Put(UserData + "SaveMyPackData", """{"PackId":"p","RewardPaid":"False"}""");
        foreach (var device in new[] { desk, laptop, desk })
            Assert.StartsWith("Success_", (await device.Put(UserData + "SaveMyPackData", Paid)).Text);

        // The change from unpaid to paid brings the reward, so three paid uploads give 60 coins
        // once and one cell on top of the 10.
        Assert.Equal("60,60,0,0,11", Row(await laptop.Data(), Purse));
    }

    /// <summary>
    /// Each device pays 20 coins for the hint of level "a" in its count. The desk's tips row arrives before any count, and its
    /// count arrives twice; the laptop's count names the same hint, and one that it sends at a step already taken buys nothing.
    /// </summary>
    [Fact]
    public async Task A_good_held_once_is_paid_by_the_first_count_that_names_it_and_given_back_to_the_others()
    {
        var desk = await server.Register();
        var laptop = await server.OpenSession(await server.LogIn());
        string hint = "\"PurseGoods\":\"2\\tcoins\\t20\\thint\\ta\"";

        await desk.Put(UserData + "SaveMyTipsData", """{"LevelId":"a","LevelHints":"True","LevelPassage":"False","LevelPassageScores":"False"}""");
        foreach (var device in new[] { desk, desk, laptop })
        {
            string counted = Changes(device == desk ? "desk" : "laptop", step: 2, coins: device == desk ? 280 : -20, field: 0);
            Assert.StartsWith("Success_", (await device.Put(UserData + "SaveMyPurseData", $$"""{{{counted}},{{hint}}}""")).Text);
        }

        await laptop.Put(UserData + "SaveMyPurseData", $$"""{{{Changes("laptop", 2, -20, 0)}},{{hint}}}""");
        var copy = await laptop.Data();
        // 280 - 20 + 20 given back to the laptop makes 280. Without the return it would be 260,
        // and a second return for the repeated step would make it 300.
        Assert.Equal("280,280,0,0,10", Row(copy, Purse));
        Assert.Equal("a,true", Row(copy["Tips"]![0], "LevelId", "LevelHints"));
    }

    private static string Result(string levelId, string stars, bool pays, string? changes = null)
    {
        string[] each = stars.Split(',');
        return $$"""
            {"Score":10,"Time":5.5,"Steps":4,"ScoreStars":{{each[0]}},"TimeStars":{{each[1]}},"StepsStars":{{each[2]}},
            {{(pays ? "\"PaysStars\":\"True\"," : "")}}"LevelId":"{{levelId}}"{{(changes == null ? "" : "," + changes)}}}
            """;
    }

    private static string Changes(string device, int step, int coins, int field) => $$"""
        "PurseDevice":"{{device}}","PurseStep":"{{step}}","CoinsChange":"{{coins}}","CrystalsChange":"0","FieldChange":"{{field}}"
        """;
}
