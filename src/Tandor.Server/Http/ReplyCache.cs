namespace Tandor.Server;

/// <summary>
/// Large replies that every caller gets alike, kept under the stamp of what they were built from, so that many callers who
/// ask at once share one copy instead of each making the server build and hold another. When the bytes kept would pass the
/// bound, the cache lets go of those asked for longest ago. The replies that every player reads have half of the bound to
/// themselves: a stranger who reads more large levels than are kept, one after another, pushes out only other levels.
/// </summary>
internal sealed class ReplyCache : IDisposable
{
    private readonly KeptReplies readByAll = new(Limits.CachedReplyBytes / 2);
    private readonly KeptReplies readBySome = new(Limits.CachedReplyBytes / 2);

    public Reply? Find(string key, string stamp) => readByAll.Find(key, stamp) ?? readBySome.Find(key, stamp);

    /// <summary>Keeps a reply of more than a few bytes.</summary>
    public Reply Keep(string key, string stamp, Reply reply)
    {
        if (reply.Body.Length > Limits.SmallReplyBytes)
            (reply.IsReadByAll ? readByAll : readBySome).Keep(key, stamp, reply);

        return reply;
    }

    public void Dispose()
    {
        readByAll.Clear();
        readBySome.Clear();
    }
}
