/*
 * Wires the server together and runs each request: Serve asks Answer for a reply, turns exceptions
 * into failure replies, and passes the result to Send. Answer checks path and method, waits for
 * the shipped content, counts the address, finds the session and checks access, and only then
 * reads the body and runs the endpoint. Concurrent requests share the budgets, limiters and
 * database in the fields. Requests must have ended before Dispose, which closes what they use.
 */
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Tandor.Server;

/// <summary>Takes a request through the checks of its route to its endpoint, and turns whatever happens into a reply.</summary>
internal sealed partial class GameServer : IDisposable
{
    private readonly ServerOptions options;
    private readonly Database database;

    /// <summary>The shipped content arrives while the server already tells that it is there.</summary>
    private readonly ShippedImport shipped;
    /// <summary>
    /// Keyed without regard to letter case, so "/api/tandorapi/getlevel" finds GetLevel; the method
    /// is compared exactly.
    /// </summary>
    private readonly Dictionary<string, Route> routes;
    private readonly Lazy<PartitionedRateLimiter<IPAddress>> loginLimiter;
    private readonly WriteLimits writeLimits;
    private readonly ByteBudget bodies;
    /// <summary>
    /// Has no heapIsShort, so only its own two bounds refuse a small body, while the budget for
    /// large ones also refuses when the heap is nearly full.
    /// </summary>
    private readonly ByteBudget smallBodies = new(Limits.SmallBodyBytesPerAddress, Limits.SmallBodyBytesInAll);
    private readonly SendingReplies replies = new(Limits.ReplyBytesPerAddress, Limits.ReplyBytesInAll);
    private readonly SemaphoreSlim heavyBuilds = new(Limits.HeavyBuilds);
    private readonly HeavyBuilds heavyReplies;
    private readonly LargeGarbage garbage;
    private readonly TroubleLog trouble;

    public GameServer(ServerOptions options)
    {
        this.options = options;
        trouble = new(options.Log, options.Clock);
        database = FirstStart.OpenTables(options);
        // The callback runs later and uses the database, which is why that is opened first; the
        // budget of large bodies below in turn needs this object.
        garbage = new(atIdle: () =>
        {
            database.CloseIdle();
            NativeHeap.Trim();
        });
        bodies = new(Limits.BodyBytesPerAddress, Limits.BodyBytesInAll, heapIsShort: garbage.Wanted);
        shipped = new(FirstStart.ReadShipped(database, options), options.Log);
        heavyReplies = new(database);
        routes = Routes().ToDictionary(route => route.Path, StringComparer.OrdinalIgnoreCase);
        loginLimiter = new(CreateLoginLimiter);
        writeLimits = new(options.WritesPerMinute);
    }

    /// <summary>
    /// Send stands outside the try, so a failure while sending is not answered with a second reply.
    /// The order of the catches matters: storage trouble is recorded even if the caller has left,
    /// and the general catch at the end logs only what none before it took.
    /// </summary>
    public async Task Serve(HttpContext context)
    {
        Reply reply;
        try
        {
            reply = await Answer(context);
        }
        catch (RefusalException refusal)
        {
            reply = Reply.Failure(refusal.Status, refusal.Message);
        }
        catch (BadHttpRequestException broken)
        {
            reply = Reply.Failure(broken.StatusCode, "unreadable request");
        }
        catch (Exception e) when (StorageTrouble.Reason(e) is { } reason)
        {
            trouble.Refused(context.Request.Path, reason);
            reply = Reply.Failure(StatusCodes.Status503ServiceUnavailable, reason);
        }
        catch (Exception) when (context.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (OperationCanceledException)
        {
            // The sender stopped in the middle of its body, and its connection is closed.
            return;
        }
        catch (OutOfMemoryException)
        {
            // On a host whose memory is tighter than the budgets of bodies and replies allow for.
            garbage.Wanted();
            reply = Reply.Failure(StatusCodes.Status503ServiceUnavailable, "busy, try again in a minute");
        }
        catch (Exception e)
        {
            options.Log.LogError(e, "{Path} failed", context.Request.Path);
            reply = Reply.Failure(StatusCodes.Status500InternalServerError, "the server failed");
        }

        await Send(context, reply);
    }

    /// <summary>Ends when the shipped content is in, or fails as its import did.</summary>
    public Task Shipped => shipped.Attempt;

    public void Dispose()
    {
        // Asking for Value would create the limiter just to dispose of it when no rate-limited
        // request ever came.
        if (loginLimiter.IsValueCreated)
            loginLimiter.Value.Dispose();

        writeLimits.Dispose();
        heavyBuilds.Dispose();
        heavyReplies.Dispose();
        garbage.Dispose();

        // An import that failed has been reported to the requests that waited for it.
        ((IAsyncResult)shipped.Attempt).AsyncWaitHandle.WaitOne();
        // Comes after the wait, because the import was set up with this database.
        database.Dispose();
    }

    private async Task<Reply> Answer(HttpContext context)
    {
        // An unknown path or a wrong method is refused before any wait, count or database read.
        if (!routes.TryGetValue(context.Request.Path.Value ?? "", out var route))
            throw Refuse.Missing("request");

        if (route.Method != context.Request.Method)
            throw new RefusalException(StatusCodes.Status405MethodNotAllowed, "wrong method");

        if (route.WaitsForShipped)
            await shipped.Wait();

        // Requests without a remote address share the counts of IPAddress.None.
        var address = context.Connection.RemoteIpAddress ?? IPAddress.None;
        if (route.IsRateLimited)
            CountLogin(address);

        if (route.IsWrite)
            writeLimits.CountAddress(Subscriber.Of(address));

        // An unknown or expired session gives null and is no error yet; Require refuses it if the
        // route needs a player. A write with a valid session counts twice, for its address and for
        // its player.
        var caller = FindCaller(context.Request);
        if (route.IsWrite && caller != null)
            writeLimits.CountPlayer(caller.Id);

        var call = new Call(context.Request, caller);
        call.Require(route.Access);
        // Both leases last until the endpoint has returned, including any wait for a build slot,
        // since the call holds the body until then. Returning the endpoint's task without awaiting
        // it would give the bytes back too early.
        using var small = smallBodies.Open(Subscriber.Of(address));
        using var large = bodies.Open(Subscriber.Of(address));
        await call.ReadBody(route.MaxBodyBytes, small, large);
        if (!route.IsHeavy && call.BodyLength <= Limits.BodyBytes)
            return await route.Endpoint(call);

        // Stands before the try, so that a wait cancelled by a leaving caller does not release a
        // slot that it never got.
        await heavyBuilds.WaitAsync(context.RequestAborted);
        try
        {
            return await route.Endpoint(call);
        }
        finally
        {
            heavyBuilds.Release();
        }
    }

    private Caller? FindCaller(HttpRequest request)
    {
        string token = request.Headers["Kelvanor-X"].ToString();
        // Asks for a session token, so a login token sent in this header finds nobody.
        return token == "" ? null : database.Read(db => TokenTable.Find(db, TokenKind.Session, token, options.Clock));
    }

    private void CountLogin(IPAddress address)
    {
        using var lease = loginLimiter.Value.AttemptAcquire(address);
        if (!lease.IsAcquired)
            throw new RefusalException(StatusCodes.Status429TooManyRequests, "too many attempts, try again in a minute");
    }

    /// <summary>
    /// Addresses for which Subscriber.Of gives the same string share one window. If LoginsPerMinute
    /// were 5, their sixth attempt within it would be refused at once, without queueing.
    /// </summary>
    private PartitionedRateLimiter<IPAddress> CreateLoginLimiter() =>
        PartitionedRateLimiter.Create<IPAddress, string>(address => RateLimitPartition.GetFixedWindowLimiter(
            Subscriber.Of(address),
            _ => new FixedWindowRateLimiterOptions { PermitLimit = options.LoginsPerMinute, Window = TimeSpan.FromMinutes(1) }));
}
