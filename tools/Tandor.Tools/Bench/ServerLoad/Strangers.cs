using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Tandor.Tools.Bench.ServerLoad;

/// <summary>
/// What strangers do to a server that is open to them, while the players go on: connections that ask once whether the server is
/// there and then stay idle, up to an address's limit and beyond; uploads sent up to their last byte and then held; reads,
/// without a login, of levels as large as the server takes, twenty at a time; and uploads within every limit, four at a time
/// from each of sixteen addresses, until their accounts are full. The top-rated page that the players read holds eleven
/// previews of about a megabyte. Each comes from an address of its own on the loopback network, so that the players' limits are
/// not theirs, and each is bounded in count and ends when the players do.
/// </summary>
internal sealed class Strangers(Uri server)
{
    private const int IdleConnections = 256 + 64;
    private const int HeldUploads = 100;
    private const int MostUploadTries = 2_000;
    private const int Readers = 20;
    private const int MostReads = 20_000;

    /// <summary>More than the server keeps of replies for the next caller, so that it also builds them again.</summary>
    private const int WideLevels = 30;

    private const int Uploaders = 16;
    private const int UploadsAtOnce = 4;

    /// <summary>The game's page; their votes put these previews first among the top rated, which the players read.</summary>
    private const int LongPreviews = 11;
    private const int Voters = 6;

    private const string Password = "stranger password";

    private readonly List<string> wide = [];
    private readonly string figures = WideFigures();
    private int uploadsTaken;

    /// <summary>The legal uploads that the server took.</summary>
    public int UploadsTaken => uploadsTaken;

    /// <summary>
    /// Uploads the levels that the readers ask for, whose previews are small, and those of the players' top-rated page, whose
    /// previews are as large as the server takes them.
    /// </summary>
    public async Task Prepare()
    {
        using var http = From("127.0.0.5");
        for (int account = 0; wide.Count < WideLevels; account++)
        {
            string session = await Register(http, $"uploader{account}@load.example");
            for (int i = 0; i < 15 && wide.Count < WideLevels; i++)
            {
                string id = $"wide-{account}-{i}";
                string answer = (await Upload(http, session, LevelBody(id, figures))).Text;
                wide.Add(answer == "Success" ? id : throw new InvalidOperationException("The server took no wide level: " + answer));
            }
        }

        string author = await Register(http, "author@load.example");
        string texts = new('<', 260_000);
        var voters = new List<string>();
        for (int i = 0; i < Voters; i++)
            voters.Add(await Register(http, $"voter{i}@load.example"));

        for (int i = 0; i < LongPreviews; i++)
        {
            string id = $"long-{i}";
            string answer = (await Upload(http, author, LevelBody(id, """{"GridX":"1","GridY":"2","Type":"25"}""", texts))).Text;
            if (answer != "Success")
                throw new InvalidOperationException("The server took no level of long texts: " + answer);

            foreach (string voter in voters)
                await Send(http, HttpMethod.Put, "/api/TandorUserData/RateLevel", voter, $$"""{"LevelId":"{{id}}","Rating":1,"Emoji":null}""");
        }
    }

    /// <summary>Goes on until the players are done.</summary>
    public async Task Run(Task players)
    {
        using var stop = new CancellationTokenSource();
        var idle = new List<Socket>();
        try
        {
            var running = Task.WhenAll(Idle(idle, stop.Token), Hold(stop.Token), Read(stop.Token), UploadWithin(stop.Token));
            await players;
            await stop.CancelAsync();
            await running;
        }
        finally
        {
            idle.ForEach(socket => socket.Dispose());
        }
    }

    private async Task Idle(List<Socket> idle, CancellationToken stop)
    {
        var ask = Encoding.ASCII.GetBytes("GET /api/TandorUserData/TestConnection HTTP/1.1\r\nHost: tandor\r\n\r\n");
        for (int i = 0; i < IdleConnections && !stop.IsCancellationRequested; i++)
        {
            var socket = Socket("127.0.0.2");
            idle.Add(socket);
            await Quietly(async () =>
            {
                await socket.ConnectAsync(IPAddress.Loopback, server.Port, stop);
                await socket.SendAsync(ask, SocketFlags.None, stop);
            });
        }
    }

    private async Task Hold(CancellationToken stop)
    {
        using var http = From("127.0.0.3");
        string session = await Register(http, "holder@load.example");
        var head = Encoding.ASCII.GetBytes($"PUT /api/TandorApi/SaveUserLevel HTTP/1.1\r\nHost: tandor\r\nKelvanor-X: {session}\r\n"
            + $"Content-Length: {4 * 1024 * 1024}\r\n\r\n");
        int tries = 0;
        await Task.WhenAll(Enumerable.Range(0, HeldUploads).Select(async _ =>
        {
            while (!stop.IsCancellationRequested && Interlocked.Increment(ref tries) <= MostUploadTries)
            {
                using var socket = Socket("127.0.0.3");
                await Quietly(async () =>
                {
                    await socket.ConnectAsync(IPAddress.Loopback, server.Port, stop);
                    await socket.SendAsync(head, SocketFlags.None, stop);
                    var piece = new byte[64 * 1024];
                    Array.Fill(piece, (byte)' ');
                    for (int sent = piece.Length; sent < 4 * 1024 * 1024; sent += piece.Length)
                        await socket.SendAsync(piece, SocketFlags.None, stop);

                    await socket.SendAsync(piece.AsMemory(0, piece.Length - 1), SocketFlags.None, stop);

                    // Held until the server lets go.
                    while (await socket.ReceiveAsync(piece, SocketFlags.None, stop) > 0)
                    {
                    }
                });
            }
        }));
    }

    private async Task Read(CancellationToken stop)
    {
        using var http = From("127.0.0.4");
        int reads = 0;
        await Task.WhenAll(Enumerable.Range(0, Readers).Select(async reader =>
        {
            for (int n = reader; !stop.IsCancellationRequested && Interlocked.Increment(ref reads) <= MostReads; n += Readers)
            {
                string path = n % 4 == 0
                    ? "/api/TandorApi/GetUsersLevels?type=3&from=0&count=50&ver=1"
                    : $"/api/TandorApi/GetLevel?levelId={wide[n % wide.Count]}&packId=32";
                await Quietly(async () => { await http.GetByteArrayAsync(path, stop); });
            }
        }));
    }

    /// <summary>Each address has an account of its own, and stops when the account is full.</summary>
    private async Task UploadWithin(CancellationToken stop)
    {
        await Task.WhenAll(Enumerable.Range(1, Uploaders).Select(async address =>
        {
            using var http = From($"127.0.6.{address}");
            string session = await Register(http, $"legal{address}@load.example");
            await Task.WhenAll(Enumerable.Range(0, UploadsAtOnce).Select(async worker =>
            {
                for (int i = 0; !stop.IsCancellationRequested; i++)
                {
                    var status = HttpStatusCode.ServiceUnavailable;
                    await Quietly(async () =>
                        status = (await Upload(http, session, LevelBody($"legal-{address}-{worker}-{i}", figures))).Status);
                    if (status == HttpStatusCode.OK)
                        Interlocked.Increment(ref uploadsTaken);
                    else if (status == HttpStatusCode.Forbidden)
                        break;
                    else
                        await Quietly(() => Task.Delay(200, stop));
                }
            }));
        }));
    }

    internal static Task<(HttpStatusCode Status, string Text)> Upload(HttpClient http, string session, string body) =>
        Send(http, HttpMethod.Put, "/api/TandorApi/SaveUserLevel", session, body);

    private static async Task<(HttpStatusCode Status, string Text)> Send(
        HttpClient http, HttpMethod method, string path, string session, string body)
    {
        using var request = new HttpRequestMessage(method, path) { Content = new StringContent(body) };
        request.Headers.Add("Kelvanor-X", session);
        using var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A level of about 3 MB: ten thousand figures with four actions each.</summary>
    internal static string WideFigures()
    {
        string action = """{"GridX":"4","GridY":"5","Position":"","Action":"1"}""";
        string figure = $$"""{"GridX":"1","GridY":"2","Type":"25","FigureSpecialType":"","FigureActions":[{{string.Join(',', Enumerable.Repeat(action, 4))}}],"LevelId":"x"}""";
        return string.Join(',', Enumerable.Repeat(figure, 10_000));
    }

    internal static string LevelBody(string id, string figures, string texts = "") => $$"""
        {"LevelId":"{{id}}","Name":"Wide","LevelGoals":1,"PlumoPackId":"32","BestScore":null,"BestSteps":null,
        "BestTime":null,"IsLevelHasStars":"False","FiguresVersion":"1","LevelPassage":"{{texts}}","LevelPassageScores":"{{texts}}",
        "LevelHints":"{{texts}}","LevelDialogues":'{{texts}}',"Figures":[{{figures}}]}
        """;

    private HttpClient From(string address) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        MaxConnectionsPerServer = Readers,
        ConnectCallback = async (_, cancel) =>
        {
            var socket = Socket(address);
            await socket.ConnectAsync(IPAddress.Loopback, server.Port, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { BaseAddress = server, Timeout = TimeSpan.FromMinutes(2) };

    private static Socket Socket(string address)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
        return socket;
    }

    internal static async Task<string> Register(HttpClient http, string email)
    {
        var login = await http.PutAsync("/api/Auth/Register", new StringContent(
            $$"""{"Email":"{{email}}","Password":"{{Password}}","ConfirmPassword":"{{Password}}","NickName":"Stranger"}"""));
        string token = (string)JsonNode.Parse(await login.Content.ReadAsStringAsync())!["Token"]!;
        using var info = new HttpRequestMessage(HttpMethod.Get, "/api/Auth/KelvanorUserInfo");
        info.Headers.Authorization = new("Bearer", token);
        return (string)JsonNode.Parse(await (await http.SendAsync(info)).Content.ReadAsStringAsync())!["Token"]!;
    }

    /// <summary>A stranger is refused, shed or cut off often, and takes it as it comes.</summary>
    private static async Task Quietly(Func<Task> act)
    {
        try
        {
            await act();
        }
        catch (Exception e) when (e is SocketException or IOException or HttpRequestException or OperationCanceledException)
        {
        }
    }
}
