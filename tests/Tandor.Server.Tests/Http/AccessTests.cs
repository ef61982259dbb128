using static Tandor.Server.Tests.Requests;

namespace Tandor.Server.Tests;

public sealed class AccessTests
{
    [Theory]
    [InlineData("stranger", 401, 401)]
    [InlineData("forger", 401, 401)]
    [InlineData("expired", 401, 401)]
    [InlineData("player", 200, 403)]
    [InlineData("admin", 200, 200)]
    public async Task Who_may_call_what(string caller, int onPlayerRequests, int onAdminRequests)
    {
        using var server = new TestServer();
        var visitor = caller switch
        {
            "stranger" => server.Stranger,
            "forger" => new Visitor(server, new string('a', 64)),
            "player" => await server.Register(),
            _ => await server.RegisterAdmin(),
        };
        if (caller == "expired")
            server.Clock.Now += TimeSpan.FromDays(8);

        foreach (var (needs, path, body) in All("new"))
        {
            int expected = needs switch { Who.Anyone => 200, Who.Player => onPlayerRequests, _ => onAdminRequests };
            var answer = await visitor.Make(path, body);
            Assert.Equal((path, expected), (path, answer.Status));
            if (!answer.Text.StartsWith("PK", StringComparison.Ordinal))
                Assert.Equal((path, expected != 200), (path, answer.Text.Contains("error")));
        }

        Assert.Equal(onPlayerRequests, (await visitor.Get(Api + "GetUserPack?id=100001")).Status);
        Assert.Equal(onPlayerRequests, (await visitor.UploadPicture("mine.jpg", Jpeg())).Status);
        Assert.Equal(onAdminRequests, (await visitor.UploadPicture("packs.jpg", Jpeg(), admin: true)).Status);
        Assert.Equal(caller == "admin" ? "true" : "false", (await visitor.Get(Api + "IsAdmin")).Text);
    }
}
