using Microsoft.Extensions.Caching.Memory;

namespace Tandor.Server;

/// <summary>
/// Large replies that every caller gets alike, kept under the stamp of what they were built from, so that many callers who
/// ask at once share one copy instead of each making the server build and hold another. When the bytes kept would pass the
/// bound, the cache lets go of those asked for longest ago.
/// </summary>
internal sealed class ReplyCache : IDisposable
{
    private readonly MemoryCache kept = new(new MemoryCacheOptions { SizeLimit = Limits.CachedReplyBytes });

    public Reply? Find(string key, string stamp) =>
        kept.TryGetValue(key, out (string Stamp, Reply Reply) entry) && entry.Stamp == stamp ? entry.Reply : null;

    /// <summary>Keeps a reply of more than a few bytes.</summary>
    public Reply Keep(string key, string stamp, Reply reply)
    {
        if (reply.Body.Length > Limits.SmallReplyBytes)
            kept.Set(key, (stamp, reply), new MemoryCacheEntryOptions { Size = reply.Body.Length });

        return reply;
    }

    public void Dispose() => kept.Dispose();
}
