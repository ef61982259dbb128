namespace Tandor.Server.Tests;

public sealed class TrustedProxyTests
{
    /// <summary>25 wrong passwords against a limit of 20 logins a minute, each naming the address that the header gives.</summary>
    [Theory]
    [InlineData("", true, true)] // a plain forwarder, or the stranger itself, chooses no address
    [InlineData("127.0.0.9", true, true)] // a proxy that is not this peer
    [InlineData("127.0.0.1, ::1", true, false)] // the proxy's players each have their own limit
    [InlineData("127.0.0.1", false, true)] // and one player behind it still has one
    public async Task Only_a_named_proxy_says_which_address_a_login_counts_against(
        string proxies, bool isNewAddressEachTime, bool isRefused)
    {
        using var program = new ServerProgram(new() { ["LoginsPerMinute"] = "20", ["TrustedProxies"] = proxies });
        using var http = program.From("127.0.0.1");

        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 25; i++)
        {
            using var login = new HttpRequestMessage(HttpMethod.Post, Auth + "token");
            login.Headers.Authorization = new("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes("ann@example.com:guess")));
            login.Headers.Add("X-Forwarded-For", isNewAddressEachTime ? $"203.0.113.{i}" : "203.0.113.7");
            statuses.Add((await http.SendAsync(login)).StatusCode);
        }

        Assert.Equal(isRefused, statuses.Contains(HttpStatusCode.TooManyRequests));
        Assert.Equal(HttpStatusCode.Unauthorized, statuses[0]);
    }
}
