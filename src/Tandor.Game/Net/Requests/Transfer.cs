/*
 * Runs one HTTP exchange on the thread pool and hands its outcome back as a task that the game's
 * routine can poll. The constructor starts the work at once: RunAsync waits for the server's
 * address, builds the message and sets the overall deadline, then ExchangeAsync sends it and reads
 * the body piece by piece. Three things end it early through linked tokens: disposal, the deadline
 * and the server's silence. Only the progress figure and the reply task pass between the threads.
 */
namespace Tandor.Game.Net;

/// <summary>The half of a request that runs off the game's thread. Disposing it abandons the transfer.</summary>
internal sealed class Transfer : IDisposable
{
    /// <summary>Requests beyond these wait for one to end, so that a screen of many pictures opens no flood of sockets.</summary>
    private const int MostConnections = 16;

    private static readonly HttpClient Remote = CreateClient(usesProxy: true);
    private static readonly HttpClient Loopback = CreateClient(usesProxy: false);

    private readonly CancellationTokenSource abandoned = new();
    private readonly TimeSpan silenceLimit;
    private readonly int replyLimit;
    /// <summary>
    /// Written by the reading loop on a pool thread and read by the game's thread, hence volatile.
    /// </summary>
    private volatile float progress;

    public Transfer(
        Task<string> address, Func<string, HttpRequestMessage> build, TimeSpan silenceLimit, TimeSpan timeLimit, int replyLimit)
    {
        (this.silenceLimit, this.replyLimit) = (silenceLimit, replyLimit);
        // Taken here because the lambda may first run after Dispose, when asking the source for
        // its token would throw.
        var token = abandoned.Token;
        // Task.Run gets no token: a task cancelled before it started would make reading its Result
        // throw, whereas RunAsync turns cancellation into a reply.
        Reply = Task.Run(() => RunAsync(address, build, timeLimit, token), CancellationToken.None);
    }

    /// <summary>Never faults: whatever goes wrong is a network error.</summary>
    public Task<ServerReply> Reply { get; }

    /// <summary>The downloaded share of the reply; 0 while its length is unknown.</summary>
    public float Progress => progress;

    public void Dispose()
    {
        abandoned.Cancel();
        abandoned.Dispose();
    }

    // A redirect would carry the session header to whatever host it names.
    private static HttpClient CreateClient(bool usesProxy) =>
        new(new SocketsHttpHandler
        {
            UseProxy = usesProxy,
            UseCookies = false,
            AllowAutoRedirect = false,
            MaxConnectionsPerServer = MostConnections,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        })
        { Timeout = Timeout.InfiniteTimeSpan };

    private ServerReply TooLarge() => ServerReply.NetworkError($"The reply is larger than {replyLimit} bytes.");

    private static HttpClient ClientFor(Uri url) =>
        url.IsLoopback ? Loopback
        : url.Scheme == Uri.UriSchemeHttps ? Remote
        : throw new HttpRequestException("A server on another machine must be reached over HTTPS.");

    private async Task<ServerReply> RunAsync(
        Task<string> address, Func<string, HttpRequestMessage> build, TimeSpan timeLimit, CancellationToken token)
    {
        try
        {
            // WaitAsync gives up this wait only; the address task itself runs on for others.
            using var message = build(await address.WaitAsync(token));
            // Created after the address is known, so waiting for that uses up none of timeLimit.
            using var whole = CancellationTokenSource.CreateLinkedTokenSource(token);
            whole.CancelAfter(timeLimit);
            return await ExchangeAsync(message, whole.Token);
        }
        catch (OperationCanceledException)
        {
            return ServerReply.NetworkError("The server did not answer in time.");
        }
        catch (Exception exception)
        {
            return ServerReply.NetworkError(exception.Message);
        }
    }

    private async Task<ServerReply> ExchangeAsync(HttpRequestMessage message, CancellationToken token)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(token);
        silence.CancelAfter(silenceLimit);

        using var response = await ClientFor(message.RequestUri!)
            .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        // An undeclared length is null, which compares as false; the count in the loop then
        // enforces the limit.
        if (response.Content.Headers.ContentLength > replyLimit)
            return TooLarge();

        await using var stream = await response.Content.ReadAsStreamAsync(silence.Token);
        using var received = new MemoryStream();
        var buffer = new byte[32 * 1024];

        while (true)
        {
            // Restarts the silence timer for each read, so a slow but steady reply is bounded only
            // by the overall deadline.
            silence.CancelAfter(silenceLimit);
            int count = await stream.ReadAsync(buffer, silence.Token);
            if (count == 0)
                return ServerReply.Answer((int)response.StatusCode, received.ToArray());

            // Checked before writing, so the buffer never outgrows the limit; a reply of exactly
            // replyLimit bytes passes.
            if (received.Length + count > replyLimit)
                return TooLarge();

            received.Write(buffer, 0, count);
            // With 32,768 of 131,072 bytes received, progress is 0.25.
            if (response.Content.Headers.ContentLength is > 0 and var length)
                progress = (float)received.Length / length;
        }
    }
}
