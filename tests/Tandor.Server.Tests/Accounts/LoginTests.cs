/*
 * Checks the ways to get a token, by password or by a signed social token, and what each token is
 * good for. xUnit creates the class anew for each test case, so each has its own server with its
 * own accounts, clock and login count. Restart keeps the accounts while a test changes the
 * options.
 */
namespace Tandor.Server.Tests;

public sealed class LoginTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The encoding applies to the login alone; the registration is the same for both. A colon in
    /// the password has to survive as well, though it also separates name and password in Basic
    /// credentials.
    /// </summary>
    [Theory]
    [InlineData("with:colon", "latin1")]
    [InlineData("mot de passé", "latin1")]
    [InlineData("cafÃ©Ã©", "latin1")] // these bytes are valid UTF-8 too
    [InlineData("пароль1", "utf-8")]
    public async Task A_registered_player_logs_in_with_that_password_only(string password, string encodingName)
    {
        var encoding = Encoding.GetEncoding(encodingName);
        await server.Stranger.Put(Auth + "Register", RegisterBody("Ann@example.com", password, "Аня"));

        var login = (await server.LogIn("ann@EXAMPLE.com", password, encoding)).Json;
        var session = (await server.UserInfo((string)login["Token"]!)).Json;

        // The login finds the address whatever its case but answers with the spelling used at
        // registration. The token runs for 90 days from the server's clock.
        Assert.Equal(
            "Ann@example.com,2030-01-02T03:04:05Z,2030-04-02T03:04:05Z", Row(login, "Email", "IssueDate", "ExpirationDate"));
        Assert.Equal("Аня,1,true", Row(session, "NickName", "PlumoUserId", "IsNewUser"));
        Assert.Equal(401, (await server.LogIn("ann@example.com", password + "x", encoding)).Status);
        Assert.Equal(401, (await server.LogIn("bob@example.com", password, encoding)).Status);
    }

    [Fact]
    public async Task Registration_refuses_a_taken_address_and_bad_fields()
    {
        await server.Register("ann@example.com");

        Assert.Contains(
            "DuplicateUserName", (await server.Stranger.Put(Auth + "Register", RegisterBody("ANN@example.com"))).Text);
        // In the verbatim string \r\n is a JSON escape, so the server sees a real line break
        // inside the address. The last body has a confirmation that differs from its password.
        string[] bad =
        [
            RegisterBody("nobody"), RegisterBody(@"a@b\r\nBcc c@d"), RegisterBody("a@b", password: "short"),
            RegisterBody("a@b", nick: ""),
            RegisterBody("a@b").Replace("\"ConfirmPassword\":\"", "\"ConfirmPassword\":\"x"),
        ];
        // The body is part of both tuples so that a failure shows which one was accepted.
        foreach (string body in bad)
            Assert.Equal((body, 400), (body, (await server.Stranger.Put(Auth + "Register", body)).Status));
    }

    /// <summary>
    /// Each header must lead to a plain 401, not to a server error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Basic")]
    [InlineData("Basic ***")]
    [InlineData("Basic bm9jb2xvbg==")]
    public async Task Unreadable_credentials_are_refused(string header) =>
        Assert.Equal(401, (await server.Stranger.Send("POST", Auth + "token", null, ("Authorization", header))).Status);

    [Fact]
    public async Task A_token_serves_one_purpose_and_expires()
    {
        var ann = await server.Register();
        string login = (string)(await server.LogIn()).Json["Token"]!;

        // The session from registration is refused where a login token is expected, and the other
        // way round.
        Assert.Equal(401, (await server.UserInfo(ann.Session)).Status);
        Assert.Equal(401, (await new Visitor(server, login).Get(UserData + "GetMyData")).Status);
        // 89 days are within the token's 90, and two more make 91.
        server.Clock.Now += TimeSpan.FromDays(89);
        Assert.Equal(200, (await server.UserInfo(login)).Status);
        server.Clock.Now += TimeSpan.FromDays(2);
        Assert.Equal(401, (await server.UserInfo(login)).Status);
    }

    [Fact]
    public async Task The_data_folder_holds_no_password_token_or_social_id()
    {
        var ann = await server.Register();
        string login = (string)(await server.LogIn()).Json["Token"]!;
        await LogInQuickly(SocialToken("my-social-id"));
        string stored = "";

        server.Restart(options =>
        {
            // Latin-1 turns each byte into one character, so binary files can be searched for
            // plain text too.
            stored = string.Concat(
                Directory.GetFiles(options.DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
            return options;
        });

        // Finding the quick player's name proves that the files were really read; otherwise the
        // missing secrets would prove nothing.
        Assert.Contains("Quick One", stored);
        Assert.All([TestServer.Password, ann.Session, login, "my-social-id"], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task Too_many_attempts_stop_logins_but_not_play()
    {
        // Registers before the limit is set, because registrations count towards it.
        var ann = await server.Register();
        server.Restart(options => options with { LoginsPerMinute = 2 });

        // Two failed guesses use up the limit of two. After that even the right password is
        // refused, and quick logins and registrations share the same count, while an open session
        // goes on working.
        Assert.Equal(401, (await server.LogIn("a@b", "guess 1")).Status);
        Assert.Equal(401, (await server.LogIn("c@d", "guess 2")).Status);

        Assert.Equal(429, (await server.LogIn()).Status);
        Assert.Equal(429, (await LogInQuickly(SocialToken("1"))).Status);
        Assert.Equal(429, (await server.Stranger.Put(Auth + "Register", RegisterBody("e@f"))).Status);
        Assert.Equal(200, (await ann.Get(UserData + "GetMyData")).Status);
    }

    [Fact]
    public async Task A_quick_login_is_new_until_it_has_saved_and_its_id_is_not_shown()
    {
        var first = await LogInQuickly(SocialToken("my-social-id"));
        // The first save ends the state of being new, so the second login with the same id gets
        // player 1 again with false. Another id gets player 2.
        await new Visitor(server, (string)first.Json["Token"]!).Put(UserData + "SaveMyLanguage", """{"LanguageId":"1"}""");
        var second = await LogInQuickly(SocialToken("my-social-id"));
        var other = await LogInQuickly(SocialToken("another"));

        Assert.Equal(
            ["1,true", "1,false", "2,true"], new[] { first, second, other }.Select(a => Row(a.Json, "PlumoUserId", "IsNewUser")));
        Assert.DoesNotContain("my-social-id", first.Text);
        await new Visitor(server, (string)first.Json["Token"]!).Publish("quick");
        Assert.Equal("Quick One", Row(await server.Stranger.Level("quick"), "Author"));
    }

    [Fact]
    public async Task A_quick_login_needs_the_secret_and_HS256()
    {
        // An empty and a malformed token, a wrong secret and two wrong algorithms. The last joins
        // the header and content of one valid token to the signature of another.
        string[] forged =
        [
            "", "a.b.c", SocialToken("1", secret: new string('x', 40)), SocialToken("1", algorithm: "none"),
            SocialToken("1", algorithm: "HS384"),
            SocialToken("2")[..SocialToken("2").LastIndexOf('.')] + SocialToken("1")[SocialToken("1").LastIndexOf('.')..],
        ];
        foreach (string token in forged)
            Assert.Equal((token, 401), (token, (await LogInQuickly(token)).Status));

        // With no secret configured, quick login must be off altogether; otherwise a token signed
        // with the empty secret would pass.
        server.Restart(options => options with { SocialSecret = "" });
        Assert.Equal(401, (await LogInQuickly(SocialToken("1", secret: ""))).Status);
    }

    private Task<Answer> LogInQuickly(string token) => server.Stranger.Get(Auth + "GetPlumoUser", ("kelvanor", token));
}
