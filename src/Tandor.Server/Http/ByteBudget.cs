using Microsoft.AspNetCore.Http;

namespace Tandor.Server;

/// <summary>
/// Bytes that the bodies under way hold in memory, counted for each address and in all, so that connections which send part
/// of a body and then wait pin no more than these bounds however many they are.
/// </summary>
/// <param name="heapIsShort">
/// Given, the budget also refuses while the heap is close to what the runtime may take, as on a host that bounds it: there the
/// framework's own buffers, which no budget counts, would otherwise find no room and drop connections without an answer. It is
/// told of each such refusal, so that the room that the request waits for is made.
/// </param>
internal sealed class ByteBudget(long perAddress, long inAll, Action? heapIsShort = null)
{
    private readonly Dictionary<string, long> held = [];
    private readonly Lock counting = new();
    private long total;

    public Lease Open(string subscriber) => new(this, subscriber);

    private void Take(string subscriber, long bytes)
    {
        lock (counting)
        {
            long ofAddress = held.GetValueOrDefault(subscriber);
            if (ofAddress + bytes > perAddress)
                throw new RefusalException(StatusCodes.Status429TooManyRequests, "too much under way, try again in a minute");

            if (total + bytes > inAll)
                throw Busy();

            if (heapIsShort != null && !Limits.HeapHasRoom(bytes))
            {
                heapIsShort();
                throw Busy();
            }

            held[subscriber] = ofAddress + bytes;
            total += bytes;
        }
    }

    private static RefusalException Busy() => new(StatusCodes.Status503ServiceUnavailable, "busy, try again in a minute");

    private void Give(string subscriber, long bytes)
    {
        lock (counting)
        {
            total -= bytes;
            if ((held[subscriber] -= bytes) == 0)
                held.Remove(subscriber);
        }
    }

    /// <summary>The bytes that one request holds, given back when it ends.</summary>
    public sealed class Lease(ByteBudget budget, string subscriber) : IDisposable
    {
        private long bytes;

        /// <summary>Refuses the request when either bound would be passed; nothing more is never refused.</summary>
        public void Add(long more)
        {
            if (more == 0)
                return;

            budget.Take(subscriber, more);
            bytes += more;
        }

        public void Dispose()
        {
            if (bytes > 0)
                budget.Give(subscriber, bytes);

            bytes = 0;
        }
    }
}
