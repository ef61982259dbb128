using System.Runtime.InteropServices;

namespace Tandor.Engine;

/// <summary>
/// Orders the parts of many like objects so that equal pictures follow each other, since every change of picture
/// costs a call to the graphics card. Each object's own parts keep their order.
/// </summary>
internal sealed class Batcher
{
    private const int PlaceBits = 24;

    /// <summary>The part's number in its object, its look and its place in the queue, packed to be sorted quickly.</summary>
    private readonly List<long> keys = [];

    private readonly KeyedOrder order = new();

    /// <summary>Takes note of one object's visuals, which are the last in the queue.</summary>
    public void Add(ReadOnlySpan<QueuedVisual> parts)
    {
        for (int part = 0; part < parts.Length; part++)
            keys.Add((long)part << 44 | (long)(parts[part].Visual.Look & 0xFFFFF) << PlaceBits | (uint)parts[part].Index);
    }

    /// <summary>Reorders the noted visuals.</summary>
    public void Regroup(List<QueuedVisual> queue)
    {
        int start = queue.Count - keys.Count;
        var noted = CollectionsMarshal.AsSpan(queue)[start..];
        order.Apply(noted, CollectionsMarshal.AsSpan(keys), PlaceBits, start);
        for (int i = 0; i < noted.Length; i++)
            noted[i] = noted[i] with { Index = start + i };

        keys.Clear();
    }
}
