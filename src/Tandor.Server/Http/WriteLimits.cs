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

    private readonly PartitionedRateLimiter<string> addresses =
        Buckets<string>((int)Math.Min(int.MaxValue, (long)perPlayerMinute * PlayersPerAddress));

    private readonly PartitionedRateLimiter<long> players = Buckets<long>(perPlayerMinute);

    public void CountAddress(string subscriber) => Count(addresses, subscriber);

    public void CountPlayer(long id) => Count(players, id);

    public void Dispose()
    {
        addresses.Dispose();
        players.Dispose();
    }

    private static void Count<T>(PartitionedRateLimiter<T> limiter, T key)
    {
        using var lease = limiter.AttemptAcquire(key);
        if (!lease.IsAcquired)
            throw new RefusalException(StatusCodes.Status429TooManyRequests, "too many requests, try again in a minute");
    }

    private static PartitionedRateLimiter<T> Buckets<T>(int perMinute) where T : notnull =>
        PartitionedRateLimiter.Create<T, T>(key => RateLimitPartition.GetTokenBucketLimiter(key, _ => new()
        {
            TokenLimit = perMinute,
            TokensPerPeriod = Math.Max(1, perMinute / 60),
            ReplenishmentPeriod = TimeSpan.FromSeconds(perMinute >= 60 ? 1 : 60.0 / perMinute),
            QueueLimit = 0,
        }));
}
