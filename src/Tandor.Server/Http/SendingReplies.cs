using Microsoft.AspNetCore.Http;

namespace Tandor.Server;

/// <summary>
/// The large replies under way, each counted once however many callers it goes to. A reply that is kept for all callers
/// counts only in all, so players who share an address share it too; one built for a caller alone also counts against the
/// caller's address, which a stranger who reads slowly, or not at all, thus fills by itself.
/// </summary>
internal sealed class SendingReplies(long perAddress, long inAll)
{
    private readonly Dictionary<byte[], (int Senders, string? Payer)> sending = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, long> ofAddress = [];
    private readonly Lock counting = new();
    private long total;

    /// <summary>Refuses the reply when it would pass either bound; otherwise holds it until the sending is over.</summary>
    public IDisposable Hold(string subscriber, Reply reply)
    {
        long bytes = reply.Body.Length;
        lock (counting)
        {
            if (sending.TryGetValue(reply.Body, out var under))
            {
                sending[reply.Body] = under with { Senders = under.Senders + 1 };
                return new Release(this, reply.Body);
            }

            string? payer = reply.IsShared ? null : subscriber;
            if (payer != null && ofAddress.GetValueOrDefault(payer) + bytes > perAddress)
                throw new RefusalException(StatusCodes.Status429TooManyRequests, "too much under way, try again in a minute");

            if (total + bytes > inAll)
                throw new RefusalException(StatusCodes.Status503ServiceUnavailable, "busy, try again in a minute");

            sending[reply.Body] = (1, payer);
            total += bytes;
            if (payer != null)
                ofAddress[payer] = ofAddress.GetValueOrDefault(payer) + bytes;
        }

        return new Release(this, reply.Body);
    }

    private void Drop(byte[] body)
    {
        lock (counting)
        {
            var (senders, payer) = sending[body];
            if (senders > 1)
            {
                sending[body] = (senders - 1, payer);
                return;
            }

            sending.Remove(body);
            total -= body.Length;
            if (payer != null && (ofAddress[payer] -= body.Length) == 0)
                ofAddress.Remove(payer);
        }
    }

    private sealed class Release(SendingReplies replies, byte[] body) : IDisposable
    {
        private bool isDone;

        public void Dispose()
        {
            if (!isDone)
                replies.Drop(body);

            isDone = true;
        }
    }
}
