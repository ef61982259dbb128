using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Tandor.Game.Net;

/// <summary>One exchange with the server: build it, yield its <see cref="Send"/>, then read its <see cref="Reply"/>.</summary>
public sealed class ServerRequest
{
    private const string SessionHeader = "Kelvanor-X";
    private const double DefaultSilenceSeconds = 30;

    private readonly HttpMethod method;
    private readonly string path;
    private readonly List<string> query = [];
    private readonly List<(string Name, string Value)> headers = [];
    private readonly HttpContent? body;
    private readonly int replyLimit;
    private TimeSpan timeLimit;

    private ServerRequest(HttpMethod method, string path, StandardHeaders standard, HttpContent? body)
    {
        (this.method, this.path, this.body) = (method, path, body);
        (replyLimit, timeLimit) = ReplyLimits.For(path);
        if (DeadlineSetting is { } shorter && shorter < timeLimit)
            timeLimit = shorter;

        if (standard.HasFlag(StandardHeaders.ContentType))
            Header("Content-Type", "application/json");
        if (standard.HasFlag(StandardHeaders.Accept))
            Header("Accept", "text/json");
        if (standard.HasFlag(StandardHeaders.Session))
            Header(SessionHeader, UserLoginManager.kelvanorToken);
    }

    public ServerReply Reply { get; private set; } = ServerReply.NetworkError("The request has not been sent.");

    /// <summary>How long the server may stay silent before the request counts as a network error.</summary>
    private static TimeSpan SilenceLimit => TimeSpan.FromSeconds(
        double.TryParse(Platform.Settings["ServerSilenceSeconds"], CultureInfo.InvariantCulture, out double seconds)
        && seconds > 0 ? seconds : DefaultSilenceSeconds);

    /// <summary>A test's shorter deadline for every exchange; none is set for players.</summary>
    private static TimeSpan? DeadlineSetting =>
        double.TryParse(Platform.Settings["ServerDeadlineSeconds"], CultureInfo.InvariantCulture, out double seconds)
        && seconds > 0 ? TimeSpan.FromSeconds(seconds) : null;

    public static ServerRequest Get(string path, StandardHeaders headers) => new(HttpMethod.Get, path, headers, null);

    public static ServerRequest Put(string path, StandardHeaders headers, string body) =>
        new(HttpMethod.Put, path, headers, new ByteArrayContent(Encoding.UTF8.GetBytes(body)));

    public static ServerRequest Post(string path, StandardHeaders headers, HttpContent form) =>
        new(HttpMethod.Post, path, headers, form);

    /// <summary>A whole operation: builds the request when run, sends it, and calls back the verdict on its reply.</summary>
    public static IEnumerator<Wait> Ask<T>(Func<ServerRequest> build, Func<ServerReply, T> judge, Action<T> callback)
    {
        var request = build();
        yield return request.Send();
        callback(judge(request.Reply));
    }

    /// <summary>Adds a query value, written in the invariant culture and percent-encoded.</summary>
    public ServerRequest Query(string name, object? value)
    {
        query.Add(name + "=" + Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        return this;
    }

    public ServerRequest Header(string name, string value)
    {
        headers.Add((name, value));
        return this;
    }

    /// <summary>Shortens the deadline of the whole exchange, counted from the moment the server's address is known.</summary>
    public ServerRequest Within(TimeSpan limit)
    {
        if (limit < timeLimit)
            timeLimit = limit;
        return this;
    }

    /// <summary>Sends the request and waits for its end. The transfer is abandoned when the routine stops.</summary>
    /// <param name="progress">Told the downloaded share, up to 1, on the frames on which it is above 0.</param>
    public Wait Send(Action<float>? progress = null) => Wait.For(Exchange(progress));

    private IEnumerator<Wait> Exchange(Action<float>? progress)
    {
        using var transfer = new Transfer(Platform.ServerAddress, BuildMessage, SilenceLimit, timeLimit, replyLimit);
        do
        {
            if (transfer.Progress > 0)
                progress?.Invoke(transfer.Progress);

            yield return Wait.For(
                progress == null ? transfer.Reply : Task.WhenAny(transfer.Reply, Task.Delay(TimeSpan.FromSeconds(Time.Delta))));
        }
        while (!transfer.Reply.IsCompleted);

        Reply = transfer.Reply.Result;

        // Headers, bodies and replies can hold passwords and tokens, so none of them is logged.
        if (Reply.Error != null)
            Log.Debug($"{method} {path}: {Reply.Error}");
    }

    private HttpRequestMessage BuildMessage(string address)
    {
        string url = address + path + (query.Count == 0 ? "" : "?" + string.Join('&', query));
        var message = new HttpRequestMessage(method, url) { Content = body };
        foreach (var (name, value) in headers)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                AddHeader((message.Content ??= new ByteArrayContent([])).Headers, name, value);
            else
                AddHeader(message.Headers, name, value);
        }

        return message;
    }

    private static void AddHeader(HttpHeaders target, string name, string value)
    {
        if (value.Any(char.IsControl) || !target.TryAddWithoutValidation(name, value))
            throw new HttpRequestException($"The header {name} cannot be sent.");
    }
}
