using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Tandor.Server;

/// <summary>
/// The shipped content, taken in on a worker while the server already answers. A request that reads it waits for it. An import
/// that failed is tried again by a request that comes after a pause, since a full disk may have room again; one that found the
/// file damaged is not, since every try would find the same.
/// </summary>
internal sealed class ShippedImport
{
    /// <summary>A failing import costs as much as a successful one, so a flood of requests may not repeat it at will.</summary>
    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(2);

    private readonly Action import;
    private readonly ILogger log;
    private readonly Lock starting = new();
    private readonly Task first;
    private Task attempt;
    private long failedAt;

    public ShippedImport(Action import, ILogger log)
    {
        this.import = import;
        this.log = log;
        attempt = first = Start();
    }

    /// <summary>The import under way or the last one, which fails as the import did.</summary>
    public Task Attempt => attempt;

    /// <summary>Returns once the content is in; otherwise refuses the request with the reason.</summary>
    public async Task Wait()
    {
        var current = Current();
        try
        {
            await current;
        }
        catch (Exception e)
        {
            throw Refusal(e);
        }
    }

    /// <summary>
    /// What the server can do: a first import under way does not keep a player from the menu, but one that failed or is being
    /// tried again does.
    /// </summary>
    public async Task<Reply> Health()
    {
        if (Current() == first && !first.IsCompleted)
            return Reply.Success;

        await Wait();
        return Reply.Success;
    }

    private Task Current()
    {
        lock (starting)
        {
            bool mayRetry = attempt.IsFaulted && !StorageTrouble.IsDamage(attempt.Exception.InnerException!)
                && Stopwatch.GetElapsedTime(failedAt) >= RetryPause;
            if (mayRetry)
                attempt = Start();

            return attempt;
        }
    }

    private Task Start() => Task.Run(() =>
    {
        try
        {
            import();
        }
        catch (Exception e)
        {
            failedAt = Stopwatch.GetTimestamp();
            log.LogError(e, "The shipped content could not be taken in: {Reason}", Reason(e));
            throw;
        }
    });

    private static RefusalException Refusal(Exception e) => StorageTrouble.Refusal(Reason(e));

    private static string Reason(Exception e) => StorageTrouble.Reason(e) ?? "the server could not take in its content";
}
