using System.Collections.Concurrent;

namespace Tandor.Tools.Bench.ServerLoad;

/// <summary>What the players of one run saw, gathered from all of them at once.</summary>
internal sealed class LoadTally
{
    private readonly ConcurrentQueue<double> milliseconds = new();
    private int serverErrors;
    private int answered;

    public int Answered => answered;

    public int ServerErrors => serverErrors;

    public IEnumerable<double> Milliseconds => milliseconds;

    public void Add(int status, double time)
    {
        milliseconds.Enqueue(time);
        Interlocked.Increment(ref answered);
        if (status >= 500)
            Interlocked.Increment(ref serverErrors);
    }
}
