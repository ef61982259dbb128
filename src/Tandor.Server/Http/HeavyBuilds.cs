using System.Data;
using System.Diagnostics;

namespace Tandor.Server;

/// <summary>
/// Builds the large replies that every caller gets alike, and keeps them until what they show changes. A large one is built
/// one at a time and at a bounded rate in bytes, however many callers ask at once: each build leaves megabytes for the
/// collector, which would otherwise fall behind by gigabytes. Those who waited then find it kept. A small reply, nearly every
/// reply, is built at once.
/// </summary>
internal sealed class HeavyBuilds(Database database) : IDisposable
{
    private readonly ReplyCache cache = new();
    private readonly SemaphoreSlim turn = new(1);

    /// <param name="stamp">Counts the changes to what the reply shows.</param>
    /// <param name="bytes">Roughly what the reply will hold, without building it.</param>
    /// <param name="build">A reply that every caller gets alike says so, and is kept.</param>
    public async Task<Reply> Build(
        string key, Func<IDbConnection, string> stamp, Func<IDbConnection, long> bytes, Func<IDbConnection, Reply> build,
        CancellationToken aborted)
    {
        var reply = database.Read(db => Kept(db, key, stamp) ?? (bytes(db) <= Limits.SmallReplyBytes ? Built(db, out _) : null));
        if (reply != null)
            return reply;

        await turn.WaitAsync(aborted);
        try
        {
            // Those who waited behind the build of what they ask for find it kept, and take it at once.
            var clock = Stopwatch.StartNew();
            bool isBuilt = false;
            reply = database.Read(db => Kept(db, key, stamp) ?? Built(db, out isBuilt));
            var due = TimeSpan.FromSeconds(reply.Body.Length / (double)Limits.HeavyBytesPerSecond) - clock.Elapsed;
            if (isBuilt && due > TimeSpan.Zero)
                await Task.Delay(due, aborted);

            return reply;
        }
        finally
        {
            turn.Release();
        }

        Reply Built(IDbConnection db, out bool isBuilt)
        {
            isBuilt = true;
            string built = stamp(db);
            var fresh = build(db);
            return fresh.IsShared ? cache.Keep(key, built, fresh) : fresh;
        }
    }

    public void Dispose()
    {
        turn.Dispose();
        cache.Dispose();
    }

    private Reply? Kept(IDbConnection db, string key, Func<IDbConnection, string> stamp) => cache.Find(key, stamp(db));
}
