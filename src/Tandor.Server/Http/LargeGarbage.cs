using System.Runtime;

namespace Tandor.Server;

/// <summary>
/// Large bodies and replies leave megabytes that only a full collection frees, and the collector of a large machine, left alone,
/// lets them pile up to gigabytes first, since it sizes what it lets pile up by what survives, and the bodies under way survive.
/// A request only marks that it left some; a timer of its own looks a few times a second and, after such a request, collects once
/// the heap has grown well past what the last full collection left, or comes near what the runtime may take, so no request ever
/// waits for it. A game that runs the server inside itself is left to its own collector until the server has had large work.
/// </summary>
internal sealed class LargeGarbage : IDisposable
{
    private const long LargeBytes = 1024 * 1024;

    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(200);

    private readonly Timer timer;
    private long left = GC.GetTotalMemory(forceFullCollection: false);
    private volatile bool isLeft;

    public LargeGarbage() => timer = new(_ => Look(), null, Interval, Interval);

    public void Left(long bytes)
    {
        if (bytes >= LargeBytes)
            isLeft = true;
    }

    public void Dispose() => timer.Dispose();

    private void Look()
    {
        if (!isLeft)
            return;

        // The gaps count too: the large objects are never moved on their own, and bodies of every size leave gaps that the next
        // of another size does not fit.
        long heap = GC.GetTotalMemory(forceFullCollection: false) + GC.GetGCMemoryInfo().FragmentedBytes;
        if (heap < left + Limits.GarbageBytes && Limits.HeapHasRoom(0))
            return;

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        left = GC.GetTotalMemory(forceFullCollection: false);
        isLeft = false;
    }
}
