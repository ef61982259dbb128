using System.Runtime;

namespace Tandor.Server;

/// <summary>
/// Large bodies and replies leave megabytes that only a full collection frees, and the collector of a large machine, left alone,
/// lets them pile up to gigabytes first, since it sizes what it lets pile up by what survives, and the bodies under way survive.
/// A request only marks that it left some; a timer of its own looks a few times a second and, after such a request, collects once
/// the heap has grown well past what the last full collection left, or comes near what the runtime may take, so no request ever
/// waits for it. A request refused for want of room asks for that collection too, since what it waits for is often only garbage
/// that no later request would mark. Once the server has had large work and then none for a few seconds, a collection gives
/// the memory that it no longer needs back to the system, and again every half minute, a few times at least and then while
/// that still frees much. A game that runs the server inside itself is left to its own
/// collector until the server has had large work.
/// </summary>
internal sealed class LargeGarbage : IDisposable
{
    private const long LargeBytes = 1024 * 1024;

    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// Between a collection and one for want of room: while the heap is full of what survives, a blocking collection at every
    /// look would free nothing and stall the server, or the game that holds it, five times a second.
    /// </summary>
    private static readonly TimeSpan Gap = TimeSpan.FromSeconds(1);

    /// <summary>How long the server waits without large requests before it gives memory back; small ones leave little.</summary>
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Between one giving back and the next while the server stays idle: the runtime's pools of arrays let go of those unused
    /// for half a minute or so, at a full collection, and only the next collection frees them.
    /// </summary>
    private static readonly TimeSpan GiveBackAgain = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How many times memory is given back after large work however little the last time freed: the pools let go of their arrays
    /// only some time after their last use, so the first times may free little of the heap and much of what the system counts.
    /// </summary>
    private const int LeastGiveBacks = 3;

    private readonly Timer timer;
    private readonly Action atIdle;
    private readonly Lock looking = new();
    private long left = GC.GetTotalMemory(forceFullCollection: false);
    private long lastLarge, lastCollection, lastGiveBack;
    private int givenBack;
    private volatile bool isLeft, isWanted, isToGiveBack, isDisposed;

    /// <summary>Each look arms the next once it is done, so that two never run at once, however long a collection takes.</summary>
    /// <param name="atIdle">Lets go of what the server holds outside the heap for work that has ended.</param>
    public LargeGarbage(Action atIdle)
    {
        this.atIdle = atIdle;
        timer = new(_ => Look(), null, Interval, Timeout.InfiniteTimeSpan);
    }

    public void Left(long bytes)
    {
        if (bytes < LargeBytes)
            return;

        lastLarge = Environment.TickCount64;
        givenBack = 0;
        isLeft = isToGiveBack = true;
    }

    /// <summary>A request was refused for want of room on the heap.</summary>
    public void Wanted() => isWanted = true;

    public void Dispose()
    {
        lock (looking)
        {
            isDisposed = true;
            timer.Dispose();
        }
    }

    private void Look()
    {
        lock (looking)
        {
            if (isDisposed)
                return;

            try
            {
                long now = Environment.TickCount64;
                if (isToGiveBack && now - lastLarge >= Idle.TotalMilliseconds && now - lastGiveBack >= GiveBackAgain.TotalMilliseconds)
                    GiveBack();
                else if (isLeft || isWanted)
                    CollectIfDue();
            }
            finally
            {
                timer.Change(Interval, Timeout.InfiniteTimeSpan);
            }
        }
    }

    private void CollectIfDue()
    {
        // The gaps count too: the large objects are never moved on their own, and bodies of every size leave gaps that the next
        // of another size does not fit.
        long heap = GC.GetTotalMemory(forceFullCollection: false) + GC.GetGCMemoryInfo().FragmentedBytes;
        bool isGrown = heap >= left + Limits.GarbageBytes;
        bool isShort = isWanted || !Limits.HeapHasRoom(0);
        if (!isGrown && !(isShort && Environment.TickCount64 - lastCollection >= Gap.TotalMilliseconds))
            return;

        isWanted = false;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        left = GC.GetTotalMemory(forceFullCollection: false);
        lastCollection = Environment.TickCount64;
        isLeft = false;
    }

    /// <summary>Again at each pause while the last time freed much, since the pools let go of their arrays only bit by bit.</summary>
    private void GiveBack()
    {
        long before = GC.GetTotalMemory(forceFullCollection: false);
        atIdle();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // What the collection found unreachable but for a finalizer, and the arrays that the pools let go of, which they do in
        // the finalizer's thread, are freed by the next.
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        left = GC.GetTotalMemory(forceFullCollection: false);
        lastCollection = lastGiveBack = Environment.TickCount64;
        isLeft = isWanted = false;
        isToGiveBack = ++givenBack < LeastGiveBacks || before - left >= 8 * LargeBytes;
    }
}
