/*
 * Checks what players do with community levels: listing, voting, viewing, buying stars and opening
 * by share code. Each test acts through logged-in players or the stranger, then reads the outcome
 * back from the lists, the votes or the level itself. The expected orders build on two levels that
 * a new server already holds, first and second, and xUnit gives each test a new instance and so a
 * fresh server.
 */
namespace Tandor.Server.Tests;

public sealed class CommunityTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Each_list_has_its_order_and_a_viewer_counts_once()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");
        await ann.Publish("newest");
        await ann.Put(UserData + "RateLevel", VoteBody("first", 1));
        await bob.Put(UserData + "RateLevel", VoteBody("newest", 0));
        // Three device names under one login are still one viewer.
        for (int i = 0; i < 3; i++)
            await ann.Get(UserData + "ViewLevel?id=first", ("Kelvanor-SN", $"device {i}"));
        // Here the device name is the same but the callers differ, so second ends up with more
        // viewers than first.
        foreach (var viewer in new[] { ann, bob, server.Stranger })
            await viewer.Get(UserData + "ViewLevel?id=second", ("Kelvanor-SN", "device"));

        // Type 1 sorts by votes: first has one up, second none, newest one down. Type 2 sorts by
        // viewers and type 3 puts the newest level first.
        Assert.Equal("first,second,newest", await Page(type: 1));
        Assert.Equal("second,first,newest", await Page(type: 2));
        Assert.Equal("newest,first,second", await Page(type: 3));
        Assert.Equal("first", await Page(type: 3, from: 1, count: 1));
        // A start beyond the last level gives an empty page, not a refusal.
        Assert.Equal("", await Page(type: 3, from: 10));
    }

    [Fact]
    public async Task A_player_has_one_vote_and_may_change_it()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");

        await ann.Put(UserData + "RateLevel", VoteBody("first", 1));
        // The three parts are votes up, votes down and the caller's own vote. Repeating a vote
        // leaves the count at 1.
        Assert.Equal("1,0,1", Votes(await ann.Put(UserData + "RateLevel", VoteBody("first", 1))));
        Assert.Equal("2,0,1", Votes(await bob.Put(UserData + "RateLevel", VoteBody("first", 1))));
        // Changing a vote moves it: 2 up and 0 down become 1 and 1, not 2 and 1.
        Assert.Equal("1,1,0", Votes(await ann.Put(UserData + "RateLevel", VoteBody("first", 0))));
        Assert.Equal(400, (await ann.Put(UserData + "RateLevel", VoteBody("first", 5))).Status);
        Assert.Equal(404, (await ann.Put(UserData + "RateLevel", VoteBody("missing", 1))).Status);
        await ann.Publish("own");
        Assert.Equal(403, (await ann.Put(UserData + "RateLevel", VoteBody("own", 1))).Status);
        // The author's refused vote has left no trace; the empty last part means that the caller
        // has not voted.
        Assert.Equal("0,0,", Votes(await ann.Get(UserData + "GetVotingsLevel?id=own")));
        Assert.Equal("true", Row((await ann.Get(UserData + "GetVotingsLevel?id=own")).Json, "IsMyLevel"));
        Assert.Equal("false", Row((await bob.Get(UserData + "GetVotingsLevel?id=own")).Json, "IsMyLevel"));
        Assert.Equal("false", Row((await server.Stranger.Get(UserData + "GetVotingsLevel?id=first")).Json, "IsMyLevel"));

        Assert.Equal("1,1,1", Votes(await bob.Get(UserData + "GetVotingsLevel?id=first")));
        Assert.Equal("1,1,", Votes(await server.Stranger.Get(UserData + "GetVotingsLevel?id=first")));

        static string Votes(Answer answer) => Row(answer.Json, "UpRating", "DownRating", "MyVote");
    }

    [Fact]
    public async Task Any_player_can_buy_stars_for_a_community_level_and_for_no_other()
    {
        var ann = await server.Register();

        Assert.Equal("Success", (await ann.Get(UserData + "EnableStarsLevel?id=first")).Text);
        // A level of a pack is answered as if it did not exist, since stars are sold for community
        // levels.
        Assert.Equal(404, (await ann.Get(UserData + "EnableStarsLevel?id=pack_12_Easy start 1")).Status);

        Assert.Equal("true", Row(await ann.Level("first"), "IsLevelHasStars"));
        Assert.Equal("false", Row(await ann.Level("second"), "IsLevelHasStars"));
    }

    /// <summary>
    /// A named purchase is the account's one payment for a level's stars: asked again it is yes again, another purchase of the
    /// same account hears that the stars are held, and a refused one leaves nothing that would hold them.
    /// </summary>
    [Fact]
    public async Task The_first_named_purchase_of_a_levels_stars_is_the_accounts_and_another_is_told_they_are_held()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com", "Bob");
        string Stars(string level, string purchase) => UserData + $"EnableStarsLevel?id={level}&buy={purchase}";

        Assert.Equal(404, (await ann.Get(Stars("pack_12_Easy start 1", "desk"))).Status);
        Assert.Equal("Success", (await ann.Get(Stars("first", "laptop"))).Text);
        Assert.Equal("Success", (await ann.Get(Stars("first", "laptop"))).Text);
        // The account's stars for this level already belong to the purchase named laptop, so desk
        // is told that they are held.
        Assert.Equal("Held", (await ann.Get(Stars("first", "desk"))).Text);
        // A request that names no purchase still gets a plain yes.
        Assert.Equal("Success", (await ann.Get(UserData + "EnableStarsLevel?id=first")).Text);
        // The hold is kept per account and per level: the name desk works for bob on the same
        // level and for ann on another one.
        Assert.Equal("Success", (await bob.Get(Stars("first", "desk"))).Text);
        Assert.Equal("Success", (await ann.Get(Stars("second", "desk"))).Text);
        // A purchase name of 65 characters is refused, though ann already holds the stars of this
        // level.
        Assert.Equal(400, (await ann.Get(Stars("second", new string('a', 65)))).Status);

        Assert.Equal("true", Row(await ann.Level("first"), "IsLevelHasStars"));
        Assert.Equal("true", Row(await ann.Level("second"), "IsLevelHasStars"));
    }

    [Fact]
    public async Task A_share_code_opens_neither_a_withdrawn_level_nor_a_pack_level()
    {
        var admin = await server.RegisterAdmin();
        var ann = await server.Register();

        await admin.Put(Api + "SetLevelPublished?levelId=first", """{"LevelId":"first","PackId":"32","IsPublished":"False"}""");

        Assert.Equal("second", await Page(type: 3));
        // The pack level exists, but it is asked for under pack 32, the one that community levels
        // carry, and must not be reachable that way.
        foreach (string id in new[] { "first", "pack_12_Easy start 1" })
            Assert.Equal(404, (await ann.Get($"{Api}GetLevel?levelId={id}&packId=32")).Status);
    }

    [Fact]
    public async Task Made_up_devices_from_one_address_count_once_and_logged_in_players_each_once()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");

        // If device names counted, second would lead with 30 viewers. It has one, while first has
        // two, because ann's repeated view adds nothing.
        for (int i = 0; i < 30; i++)
            await server.Stranger.Get(UserData + "ViewLevel?id=second", ("Kelvanor-SN", $"made-up {i}"));
        foreach (var player in new[] { ann, ann, bob })
            await player.Get(UserData + "ViewLevel?id=first", ("Kelvanor-SN", "device"));

        Assert.Equal("first,second", await Page(type: 2));
    }

    /// <summary>
    /// Asks without a login, so the tests see the public list, and returns its level ids in order,
    /// joined by commas.
    /// </summary>
    private async Task<string> Page(int type, int from = 0, int count = 11) =>
        Column((await server.Stranger.Get($"{Api}GetUsersLevels?type={type}&from={from}&count={count}&ver=1")).Json, "LevelId");
}
