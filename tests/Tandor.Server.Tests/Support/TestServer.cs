/*
 * Starts a LocalServer over a temporary folder, with assets written before the start and a clock
 * that the test holds. Registering and logging in go through a Visitor over HTTP, in two steps:
 * the answer to the login carries a token, and KelvanorUserInfo exchanges it for the session token
 * that later requests carry. RegisterAdmin and Restart use the server's options directly instead.
 * The folder outlives a restart and goes when the instance is disposed.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace Tandor.Server.Tests;

/// <summary>A real server in a folder of its own, with pack 12 in version 1.0, two community levels and one news item.</summary>
internal sealed class TestServer : IDisposable
{
    public const string Password = "correct horse";
    public const string PacksPassword = "packs password";
    public const string MyLevelsPassword = "levels password";
    public const string SocialSecret = "a secret of the tests that is long enough for every algorithm tried";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tandor-server-");
    private LocalServer server;

    public TestServer(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(folder.FullName, "data"),
            AssetsFolder = WriteAssets(),
            PacksPassword = PacksPassword,
            MyLevelsPassword = MyLevelsPassword,
            SocialSecret = SocialSecret,
            LoginsPerMinute = 10_000,
            WritesPerMinute = 100_000,
            Clock = Clock,
        };
        // The adjustment receives the finished defaults, so a test states only what differs, such
        // as a lower limit.
        server = LocalServer.Start(adjust?.Invoke(options) ?? options);
    }

    public TestClock Clock { get; } = new();

    public ServerOptions Options => server.Options;

    public string Address => server.Address;

    public Visitor Stranger => new(this);

    /// <summary>Puts a version of pack 12, with these level objects, among the assets.</summary>
    public static void ShipPacks(string assets, string version, string levels)
    {
        // The same version goes into update.txt and the archive's name, so 1.0 pairs with
        // p_1.0.dat.
        File.WriteAllText($"{assets}/update.txt", version + "\n");
        // The password is set before the entry is opened, because the entry is encrypted as it is
        // written.
        using var zip = new ZipOutputStream(File.Create($"{assets}/p_{version}.dat")) { Password = PacksPassword };
        zip.PutNextEntry(new ZipEntry("packs.json"));
        zip.Write(Encoding.UTF8.GetBytes($$"""
            [{"PlumoPackId":12,"PackId":"pack-guid","Name":"Start","IsPublished":true,"Difficulty":1.5,"StoryType":2,
            "DateCreated":"2026-01-01T00:00:00","Levels":[{{levels}}]}]
            """));
    }

    public async Task<Visitor> Register(string email = "ann@example.com", string nick = "Ann") =>
        await OpenSession(await Stranger.Put(Auth + "Register", RegisterBody(email, nick: nick)));

    public async Task<Visitor> RegisterAdmin()
    {
        var admin = await Register("admin@example.com");
        // The operator works on the same options while the server runs, and the returned session
        // was opened before the grant.
        using var commands = new ServerOperator(Options);
        Assert.True(commands.GrantAdmin("admin@example.com"));
        return admin;
    }

    /// <summary>
    /// The encoding decides the bytes behind the Base64: é is one byte in Latin-1 and two in UTF-8.
    /// </summary>
    public Task<Answer> LogIn(string email = "ann@example.com", string password = Password, Encoding? encoding = null) =>
        Stranger.Send("POST", Auth + "token", null,
            ("AUTHORIZATION", "Basic " + Convert.ToBase64String((encoding ?? Encoding.Latin1).GetBytes($"{email}:{password}"))));

    public Task<Answer> UserInfo(string token) => Stranger.Get(Auth + "KelvanorUserInfo", ("Authorization", "Bearer " + token));

    public async Task<Visitor> OpenSession(Answer login) =>
        new(this, (string)(await UserInfo((string)login.Json["Token"]!)).Json["Token"]!);

    /// <summary>Stops the server and starts it on the same port and data.</summary>
    public void Restart(Func<ServerOptions, ServerOptions>? whileDown = null)
    {
        // The old server must release the port before the new one takes it. The callback runs
        // between the two, so it can change files while nothing serves them. Earlier visitors go
        // on working, as they ask for the address at each request.
        server.Dispose();
        server = LocalServer.Start(whileDown?.Invoke(Options) ?? Options, server.Port);
    }

    public void Dispose()
    {
        // The server stops first, so that it no longer uses the folder being deleted.
        server.Dispose();
        folder.Delete(recursive: true);
    }

    private string WriteAssets()
    {
        string assets = folder.CreateSubdirectory("assets").FullName;
        Directory.CreateDirectory($"{assets}/Sprites/Levels");
        Directory.CreateDirectory($"{assets}/Server");
        // The file is named after the LevelId of the level shipped below, and its mark 12 tells it
        // from first.jpg with mark 1.
        File.WriteAllBytes($"{assets}/Sprites/Levels/pack_12_Easy start 1.jpg", Jpeg(12));
        File.WriteAllBytes($"{assets}/Server/first.jpg", Jpeg(1));
        File.WriteAllText($"{assets}/Server/news.json", """[{"Title":"Hello","TitleRU":"Привет"}]""");
        File.WriteAllText($"{assets}/Server/levels.json", """
            [{"LevelId":"first","Author":"Tandor","FiguresJSON":"[]"}, {"LevelId":"second","Author":"Tandor","FiguresJSON":"[]"}]
            """);

        ShipPacks(assets, "1.0", """
            {"LevelId":"pack_12_Easy start 1","Name":"Easy","SortNum":1,"IsPublished":true,"BestTime":2.4}
            """);
        return assets;
    }
}
