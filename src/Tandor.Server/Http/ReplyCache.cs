using System.Collections.Concurrent;

namespace Tandor.Server;

/// <summary>
/// Large replies that every caller gets alike, kept under the stamp of what they were built from, so that many callers who
/// ask at once share one copy instead of each making the server build and hold another.
/// </summary>
internal sealed class ReplyCache
{
    private readonly ConcurrentDictionary<string, (long Stamp, Reply Reply)> kept = new();
    private readonly Lock keeping = new();
    private long bytes;

    public Reply? Find(string key, long stamp) =>
        kept.TryGetValue(key, out var entry) && entry.Stamp == stamp ? entry.Reply : null;

    /// <summary>Keeps a reply of more than a few bytes; when the cache is full it starts afresh.</summary>
    public Reply Keep(string key, long stamp, Reply reply)
    {
        if (reply.Body.Length <= Limits.SmallReplyBytes)
            return reply;

        lock (keeping)
        {
            if (bytes + reply.Body.Length > Limits.CachedReplyBytes)
            {
                kept.Clear();
                bytes = 0;
            }

            if (kept.TryGetValue(key, out var old))
                bytes -= old.Reply.Body.Length;

            kept[key] = (stamp, reply);
            bytes += reply.Body.Length;
        }

        return reply;
    }
}
