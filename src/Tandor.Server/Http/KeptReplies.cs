namespace Tandor.Server;

/// <summary>
/// Replies kept up to a bound of bytes, in the order of their last use: a new one always finds room, made by letting go of
/// those asked for longest ago, so that a keeping once full goes on taking what callers ask for now.
/// </summary>
internal sealed class KeptReplies(long bound)
{
    private readonly Dictionary<string, LinkedListNode<Entry>> byKey = [];

    /// <summary>The most recently used first.</summary>
    private readonly LinkedList<Entry> byUse = [];
    private readonly Lock keeping = new();
    private long bytes;

    public Reply? Find(string key, string stamp)
    {
        lock (keeping)
        {
            if (!byKey.TryGetValue(key, out var node) || node.Value.Stamp != stamp)
                return null;

            byUse.Remove(node);
            byUse.AddFirst(node);
            return node.Value.Reply;
        }
    }

    /// <summary>Keeps the reply in place of what the key held; one larger than the whole bound is not kept.</summary>
    public void Keep(string key, string stamp, Reply reply)
    {
        lock (keeping)
        {
            if (byKey.Remove(key, out var old))
                Forget(old);

            if (reply.Body.Length > bound)
                return;

            while (bytes + reply.Body.Length > bound && byUse.Last is { } oldest)
            {
                byKey.Remove(oldest.Value.Key);
                Forget(oldest);
            }

            byKey[key] = byUse.AddFirst(new Entry(key, stamp, reply));
            bytes += reply.Body.Length;
        }
    }

    public void Clear()
    {
        lock (keeping)
        {
            byKey.Clear();
            byUse.Clear();
            bytes = 0;
        }
    }

    private void Forget(LinkedListNode<Entry> node)
    {
        byUse.Remove(node);
        bytes -= node.Value.Reply.Body.Length;
    }

    private sealed record Entry(string Key, string Stamp, Reply Reply);
}
