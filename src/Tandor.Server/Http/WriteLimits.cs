using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Tandor.Server;

/// <summary>
/// Every request that stores something counts against its address and, with a session, against its player. Each may spend a
/// minute's worth at once, which a new account's first upload of all its rows needs, and gains it back over the minute.
/// </summary>
internal sealed class WriteLimits(int perPlayerMinute) : IDisposable
{
    /// <summary>Players behind one address, a school or a household, share its count.</summary>
    public const int PlayersPerAddress = 4;

    private readonly PartitionedRateLimiter<string> limiter = PartitionedRateLimiter.Create<string, string>(key =>
        RateLimitPartition.GetTokenBucketLimiter(key, _ => Bucket(key.StartsWith('@') ? perPlayerMinute * PlayersPerAddress
            : perPlayerMinute)));

    public void CountAddress(string subscriber) => Count("@" + subscriber);

    public void CountPlayer(long id) => Count("player " + id);

    public void Dispose() => limiter.Dispose();

    private void Count(string key)
    {
        using var lease = limiter.AttemptAcquire(key);
        if (!lease.IsAcquired)
            throw new RefusalException(StatusCodes.Status429TooManyRequests, "too many requests, try again in a minute");
    }

    private static TokenBucketRateLimiterOptions Bucket(int perMinute) => new()
    {
        TokenLimit = perMinute,
        TokensPerPeriod = Math.Max(1, perMinute / 60),
        ReplenishmentPeriod = TimeSpan.FromSeconds(perMinute >= 60 ? 1 : 60.0 / perMinute),
        QueueLimit = 0,
    };
}
