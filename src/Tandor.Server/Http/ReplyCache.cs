using Microsoft.Extensions.Caching.Memory;

namespace Tandor.Server;

/// <summary>
/// Large replies that every caller gets alike, kept under the stamp of what they were built from, so that many callers who
/// ask at once share one copy instead of each making the server build and hold another. When the bytes kept would pass the
/// bound, the cache lets go of those asked for longest ago. The replies that every player reads have half of the bound to
/// themselves: a stranger who reads more large levels than are kept, one after another, pushes out only other levels.
/// </summary>
internal sealed class ReplyCache : IDisposable
{
    private readonly MemoryCache readByAll = new(new MemoryCacheOptions { SizeLimit = Limits.CachedReplyBytes / 2 });
    private readonly MemoryCache readBySome = new(new MemoryCacheOptions { SizeLimit = Limits.CachedReplyBytes / 2 });

    public Reply? Find(string key, string stamp) => Find(readByAll, key, stamp) ?? Find(readBySome, key, stamp);

    /// <summary>Keeps a reply of more than a few bytes.</summary>
    public Reply Keep(string key, string stamp, Reply reply)
    {
        if (reply.Body.Length > Limits.SmallReplyBytes)
            (reply.IsReadByAll ? readByAll : readBySome).Set(key, (stamp, reply), new MemoryCacheEntryOptions { Size = reply.Body.Length });

        return reply;
    }

    public void Dispose()
    {
        readByAll.Dispose();
        readBySome.Dispose();
    }

    private static Reply? Find(MemoryCache kept, string key, string stamp) =>
        kept.TryGetValue(key, out (string Stamp, Reply Reply) entry) && entry.Stamp == stamp ? entry.Reply : null;
}
