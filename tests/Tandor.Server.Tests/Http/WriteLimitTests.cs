/*
 * Checks that writes are limited per account, that requests without a login are limited per
 * address, and that ordinary play stays below the limit the server ships with. The first two tests
 * use the shared server, whose limit is lowered so that a loop soon reaches it, and count the
 * accepted requests through one helper. xUnit builds a new instance of the class for each test, so
 * no test inherits a limit that another has used up.
 */
namespace Tandor.Server.Tests;

public sealed class WriteLimitTests : IDisposable
{
    private readonly TestServer server = new(options => options with { WritesPerMinute = 30 });

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_loop_of_one_account_is_stopped_but_reading_and_other_players_go_on()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");

        var taken = await Loop(i => ann.Put(UserData + "SaveMyData", ResultBody($"loop {i}")));

        // At least the full allowance of 30 must pass; the room up to 60 is for tokens regained
        // while the loop runs.
        Assert.InRange(taken, 30, 60);
        Assert.Equal(200, (await ann.Get(UserData + "GetMyData")).Status);
        Assert.Equal(200, (await bob.Put(UserData + "SaveMyData", ResultBody("mine"))).Status);
        // Each request saves a result under a new name, so the row count equals the accepted
        // writes only if the refused one stored nothing.
        Assert.Equal(taken, (await ann.Data())["LevelDatas"]!.AsArray().Count);
    }

    [Fact]
    public async Task A_loop_of_one_address_is_stopped_whatever_it_sends()
    {
        var taken = await Loop(i => server.Stranger.Get(UserData + "ViewLevel?id=first", ("Kelvanor-SN", $"d{i}")));

        // A new device name each time must not help: the address as a whole is held to four times
        // an account's 30, so 120 requests, plus up to 60 for regained tokens.
        Assert.InRange(taken, 30 * 4, 30 * 4 + 60);

        // The bucket gains a token every two seconds, which a slow machine may hand to the first request after the loop.
        var first = await server.Stranger.Put(Auth + "Register", RegisterBody("a@b"));
        var second = await server.Stranger.Put(Auth + "Register", RegisterBody("c@d"));
        Assert.Contains(429, new[] { first.Status, second.Status });
    }

    [Fact]
    public async Task A_game_that_plays_at_its_own_pace_never_meets_the_limit()
    {
        var asShipped = new ServerOptions { DataFolder = "" };
        // Takes the default from ServerOptions instead of the lowered 30, so the test fails if
        // that default becomes too small for the burst of 300 writes below.
        using var shipped = new TestServer(options => options with { WritesPerMinute = asShipped.WritesPerMinute });
        var ann = await shipped.Register();

        // A new account's first sync sends every row at once; a win sends its result, purse and pack together.
        var sync = await Task.WhenAll(Enumerable.Range(0, 300).Select(i => ann.Put(UserData + "SaveMyData", ResultBody($"l{i}"))));
        var win = await Task.WhenAll(
            ann.Put(UserData + "SaveMyData", ResultBody("won")), ann.Put(UserData + "SaveMyPurseData", """{"MyCoins":"5"}"""),
            ann.Put(UserData + "SaveMyPackData", """{"PackId":"pack-guid","RewardPaid":"True"}"""),
            ann.Get(UserData + "ViewLevel?id=first", ("Kelvanor-SN", "d")), ann.Put(UserData + "RateLevel", VoteBody("first", 1)));

        Assert.All(sync.Concat(win), answer => Assert.Equal(200, answer.Status));
    }

    /// <summary>How many requests went through before the first 429, which must come before long.</summary>
    private static async Task<int> Loop(Func<int, Task<Answer>> send)
    {
        // The index equals the number accepted before it: a 429 on the 31st request returns 30.
        // The bound of 1,000 turns a missing limit into a failure instead of an endless loop.
        for (int i = 0; i < 1_000; i++)
        {
            var answer = await send(i);
            if (answer.Status == 429)
                return i;

            Assert.Equal(200, answer.Status);
        }

        throw new Xunit.Sdk.XunitException("no request was refused");
    }
}
