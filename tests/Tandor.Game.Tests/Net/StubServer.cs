/*
 * Runs a web server on a free loopback port inside the test process, so the game talks real HTTP
 * while a test decides what comes back. A request is read whole and queued in Requests first; then
 * the table of answers by action is tried, then the single rule, then the real server if an
 * address was given. When none applies, the reply is an empty 200. Tests change the table and the
 * rule from their own thread while server threads read them, hence the volatile fields.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Tandor.Game.Tests.Net;

public enum Fault
{
    Killed,
    CutShort,
    Silent,
    Rubbish,
    ErrorPage,

    /// <summary>The request reaches the server, and its answer is lost on the way back.</summary>
    Lost,
}

/// <summary>Stands between a game and a server: records each request, then answers as a test says or passes it on.</summary>
public sealed class StubServer : IDisposable
{
    /// <summary>
    /// Shared by the stubs in the process; going round the system proxy keeps the loopback calls
    /// direct.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false });

    private readonly WebApplication app;
    private readonly string? realAddress;
    private volatile Rule? rule;
    private volatile IReadOnlyDictionary<string, RequestDelegate>? answers;

    public StubServer(string? realAddress = null)
    {
        this.realAddress = realAddress;
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(HandleAsync);
        // Starts on a pool thread, so that the blocking wait cannot deadlock on the caller's
        // synchronization context. Port 0 becomes a real port only once the start is done, and
        // Address depends on that.
        Task.Run(() => app.StartAsync()).Wait();
    }

    public string Address => app.Urls.Single();

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>Answers the requests whose last path segment is <paramref name="action"/>, or all of them.</summary>
    public void Answer(RequestDelegate answer, string? action = null) => rule = new Rule(action, answer);

    public void Answer(byte[] bytes, int status = 200, string? action = null) =>
        Answer(context => Write(context, status, bytes), action);

    public void Answer(string text, int status = 200, string? action = null) =>
        Answer(Encoding.UTF8.GetBytes(text), status, action);

    /// <summary>Answers the requests of each listed action in its own way, and passes the others on.</summary>
    public void Answer(IReadOnlyDictionary<string, RequestDelegate> byAction) => answers = byAction;

    /// <summary>
    /// Replaces the rule set before, but leaves the table of answers, which goes first for the
    /// actions it lists.
    /// </summary>
    public void Break(Fault fault, string? action = null) =>
        rule = new Rule(action, context => FailAsync(context, fault)) { LosesAnswer = fault == Fault.Lost };

    public void Mend() => (rule, answers) = (null, null);

    /// <summary>Lets a request through that was recorded and not passed on, as a line that held it for long would.</summary>
    public void Deliver(Request request) => Task.Run(() => PassOnAsync(request, null)).Wait();

    public void Dispose() => Task.Run(async () =>
    {
        // The token is cancelled already, so the stop does not wait for requests in flight, such
        // as one held by Silent.
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
    }).Wait();

    private static async Task Write(HttpContext context, int status, byte[] bytes)
    {
        context.Response.StatusCode = status;
        // Keeps a length set beforehand: CutShort promises 1000 bytes and sends 10, so the client
        // sees the body break off.
        context.Response.ContentLength ??= bytes.Length;
        await context.Response.Body.WriteAsync(bytes);
    }

    private static async Task FailAsync(HttpContext context, Fault fault)
    {
        switch (fault)
        {
            case Fault.Killed:
                context.Abort();
                break;
            case Fault.CutShort:
                context.Response.ContentLength = 1000;
                await Write(context, 200, "\"Success_1"u8.ToArray());
                break;
            case Fault.Silent:
                // Ends only when the connection does, so the client has to give up or the server
                // has to stop.
                await Task.Delay(Timeout.Infinite, context.RequestAborted);
                break;
            case Fault.Rubbish:
                await Write(context, 200, [(byte)'{', 0xFF, 0, (byte)'[', (byte)'}']);
                break;
            case Fault.Lost:
                context.Abort();
                break;
            case Fault.ErrorPage:
                await Write(context, 502, """{"title":"Bad gateway"}"""u8.ToArray());
                break;
        }
    }

    private async Task HandleAsync(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        // Host and Content-Length belong to the connection that brought the request; HttpClient
        // sets its own when the request is passed on.
        var request = new Request(
            context.Request.Method,
            context.Request.Path + context.Request.QueryString,
            context.Request.Headers.Where(header => header.Key is not ("Host" or "Content-Length"))
                .ToDictionary(header => header.Key, header => header.Value.ToString()),
            body.ToArray());
        Requests.Enqueue(request);

        if (answers?.GetValueOrDefault(request.Action) is { } listed)
        {
            await listed(context);
        }
        else if (rule is { } current && (current.Action ?? request.Action) == request.Action)
        {
            // The real server has finished its work before the answer is dropped, which is what
            // sets Lost apart from Killed; both then abort the connection.
            if (current.LosesAnswer)
                await PassOnAsync(request, null);
            await current.Answer(context);
        }
        else if (realAddress != null)
            await PassOnAsync(request, context);
    }

    /// <param name="context">Where the answer goes; nowhere when null.</param>
    private async Task PassOnAsync(Request request, HttpContext? context)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), realAddress + request.Url);
        message.Content = new ByteArrayContent(request.Bytes);
        foreach (var (name, value) in request.Headers)
        {
            // HttpClient keeps content headers apart and refuses one such as Content-Type among
            // the request's own, so a refused header goes to the content, which must exist by
            // then.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        using var response = await Client.SendAsync(message);
        byte[] answer = await response.Content.ReadAsByteArrayAsync();
        if (context != null)
            await Write(context, (int)response.StatusCode, answer);
    }

    public sealed record Request(string Method, string Url, Dictionary<string, string> Headers, byte[] Bytes)
    {
        /// <summary>
        /// The query is cut off first, as it may hold slashes too:
        /// "/api/TandorUserData/CheckMarker?marker=7" gives "CheckMarker".
        /// </summary>
        public string Action => Url.Split('?')[0].Split('/')[^1];

        public string Body => Encoding.UTF8.GetString(Bytes);
    }

    private sealed record Rule(string? Action, RequestDelegate Answer)
    {
        public bool LosesAnswer { get; init; }
    }
}
