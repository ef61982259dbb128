using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tandor.Server.Tests;

public sealed class StartTests
{
    private const string News = "/api/TandorNews/GetNews?id=";

    [Fact]
    public async Task Assets_that_are_missing_or_unreadable_are_taken_at_a_later_start_and_only_once()
    {
        string assets = "";
        using var server = new TestServer(options => options with { AssetsFolder = (assets = options.AssetsFolder) + "-gone" });
        Assert.Equal("[]", (await server.Stranger.Get(Api + "GetUsersLevels?type=3&from=0&count=11")).Text);

        server.Restart(options => options with { AssetsFolder = assets, PacksPassword = "wrong" });
        Assert.Equal("0", (await server.Stranger.Get(Api + "GetPackVer")).Text);

        server.Restart(options => options with { PacksPassword = TestServer.PacksPassword });
        server.Restart();
        Assert.Equal("1.0,1.1", Column((await server.Stranger.Get(Api + "GetAllPacksList")).Json, "Version"));
        Assert.Equal("Привет", Column((await server.Stranger.Get(News + 0)).Json, "TitleRU"));
    }

    [Fact]
    public void A_taken_port_is_reported()
    {
        using var server = new TestServer();

        Assert.ThrowsAny<IOException>(() => LocalServer.Start(server.Options, new Uri(server.Address).Port));
    }

    [Fact]
    public async Task The_operator_commands_act_on_a_running_server()
    {
        using var server = new TestServer();
        var ann = await server.Register();

        Assert.Equal(1, await Operate("grant-admin", "nobody@example.com"));
        Assert.Equal(0, await Operate("grant-admin", "Ann@example.com"));
        Assert.Equal(0, await Operate("add-news", "--title", "Second", "--text", "More", "--text-ru", "Ещё"));
        Assert.Equal(0, await Operate("publish-packs"));

        Assert.Equal("true", (await ann.Get(Api + "IsAdmin")).Text);
        var news = (await ann.Get(News + 1)).Json.AsArray().Single();
        Assert.Equal("2,Second,Second,More,Ещё", Row(news, "PlumoNewsId", "Title", "TitleRU", "Description", "DescriptionRU"));
        decimal shipped = decimal.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "update.txt")), CultureInfo.InvariantCulture);
        Assert.Equal(FormattableString.Invariant($"{shipped + 0.1m}"), (await ann.Get(Api + "GetPackVer")).Text);

        async Task<int> Operate(params string[] arguments)
        {
            using var program = StartProgram([.. arguments, "--data", server.Options.DataFolder]);
            await program.WaitForExitAsync();
            return program.ExitCode;
        }
    }

    [Fact]
    public async Task The_program_serves_the_shipped_assets_and_takes_settings_from_the_environment()
    {
        var data = Directory.CreateTempSubdirectory("tandor-server-");
        using var program = StartProgram(["--urls", "http://127.0.0.1:0", "--data", data.FullName]);
        try
        {
            var address = Match.Empty;
            while (!address.Success && await program.StandardOutput.ReadLineAsync() is { } line)
                address = Regex.Match(line, @"http://127\.0\.0\.1:\d+");

            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            http.BaseAddress = new Uri(address.Value);
            Assert.Equal("Welcome to Tandor!", Column(JsonNode.Parse(await http.GetStringAsync(News + 0)), "Title"));
            string shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "update.txt"));
            Assert.Equal(shipped.Trim(), await http.GetStringAsync(Api + "GetPackVer"));
            Assert.Equal(HttpStatusCode.Unauthorized, (await http.PostAsync(Auth + "token", null)).StatusCode);
            Assert.Equal(HttpStatusCode.TooManyRequests, (await http.PostAsync(Auth + "token", null)).StatusCode);
        }
        finally
        {
            program.Kill();
            await program.WaitForExitAsync();
            data.Delete(recursive: true);
        }
    }

    private static Process StartProgram(string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(LocalServer).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TANDOR_LOGINSPERMINUTE"] = "1" },
        })!;
}
