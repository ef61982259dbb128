using System.Diagnostics;

namespace Tandor.Server;

/// <summary>
/// A large body or reply leaves megabytes that only a full collection frees, and the collector, left alone, lets them pile up
/// to gigabytes before it runs one. After such a request it is asked for one in the background, at most a few times a second.
/// </summary>
internal static class LargeGarbage
{
    private const long LargeBytes = 1024 * 1024;

    private static readonly long Interval = Stopwatch.Frequency / 5;
    private static long last;

    public static void Left(long bytes)
    {
        long now = Stopwatch.GetTimestamp(), then = Interlocked.Read(ref last);
        if (bytes >= LargeBytes && now - then >= Interval && Interlocked.CompareExchange(ref last, now, then) == then)
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }
}
