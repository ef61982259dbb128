using System.Diagnostics;

namespace Tandor.Server.Tests;

public sealed class StrangerLoginTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The fastest of several tries, taken in turns, is what the machine needs for the work, however busy it is meanwhile; a
    /// stranger who times logins sees the same. Checking a password costs far more than the rest of a login, so without that
    /// check an unknown address answers many times faster.
    /// </summary>
    [Fact]
    public async Task A_wrong_password_takes_as_long_for_an_unknown_address_as_for_a_registered_one()
    {
        await server.Register();
        await server.LogIn("warm@example.com", "up");

        double registered = double.MaxValue, unknown = double.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            registered = Math.Min(registered, await Time("ann@example.com"));
            unknown = Math.Min(unknown, await Time("nobody@example.com"));
        }

        Assert.True(unknown > registered / 4, $"{unknown:0.#} ms for an unknown address, {registered:0.#} ms for a registered");

        async Task<double> Time(string email)
        {
            var clock = Stopwatch.StartNew();
            Assert.Equal(401, (await server.LogIn(email, "wrong guess")).Status);
            return clock.Elapsed.TotalMilliseconds;
        }
    }

    [Theory]
    [InlineData(@"Ann\nSmith", "AnnSmith")]
    [InlineData(@"\u202Eevil\u0007", "evil")]
    [InlineData(@"Zoë\u200B\u2066 \u2028", "Zoë")]
    [InlineData("Аня 🙂", "Аня 🙂")]
    public async Task A_name_that_others_see_keeps_no_hidden_character(string sent, string shown)
    {
        var ann = await server.Register(nick: sent);
        await ann.Publish("by-ann", name: $"Maze{sent}");
        var quick = await server.Stranger.Get(Auth + "GetPlumoUser", ("kelvanor", SocialToken("q", name: sent)));
        var quickOne = new Visitor(server, (string)quick.Json["Token"]!);
        await quickOne.Publish("by-quick");

        Assert.Equal($"{shown},Maze{shown}", Row(await server.Stranger.Level("by-ann"), "Author", "Name"));
        Assert.Equal(shown, Row(await server.Stranger.Level("by-quick"), "Author"));
        Assert.Equal(shown, Row(quick.Json, "NickName"));
    }

    [Theory]
    [InlineData(@"\u202E\u200B")] // hidden characters alone
    [InlineData(@"\u0301")] // a mark with no letter under it
    [InlineData(@" \u0301\u20DD - ")] // marks and punctuation
    public async Task A_name_without_a_letter_or_digit_is_refused(string name)
    {
        Assert.Equal(400, (await server.Stranger.Put(Auth + "Register", RegisterBody("a@b", nick: name))).Status);
        var ann = await server.Register();

        Assert.Equal(400, (await ann.Put(Api + "SaveUserLevel", LevelBody("mine", name: name))).Status);
        Assert.Equal(404, (await server.Stranger.Get($"{Api}GetLevel?levelId=mine&packId=32")).Status);
    }

    [Fact]
    public async Task A_letter_keeps_no_more_marks_than_a_written_language_puts_on_one()
    {
        string pile = string.Concat(Enumerable.Repeat(@"\u0301", 150));
        var ann = await server.Register(nick: "Z" + pile + "o\u0323\u0302");
        await ann.Publish("piled", name: pile[..300] + "Maze" + pile[..300]);

        var level = await server.Stranger.Level("piled");
        Assert.Equal("Z\u0301\u0301\u0301\u0301o\u0323\u0302", (string)level["Author"]!);
        Assert.Equal("Maze\u0301\u0301\u0301\u0301", (string)level["Name"]!);
    }
}
