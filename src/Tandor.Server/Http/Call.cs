using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tandor.Server;

/// <summary>One request, as an endpoint sees it.</summary>
internal sealed class Call(HttpRequest request, Caller? visitor)
{
    /// <summary>What a body starts with; it doubles as more arrives, up to the length that it declares.</summary>
    private const int FirstPiece = 16 * 1024;

    private byte[] held = [];
    private int length;

    /// <summary>The player whose session the request names, if any.</summary>
    public Caller? Visitor => visitor;

    public Caller Player => visitor ?? throw Refuse.Stranger();

    public Fields Query { get; } = new QueryFields(request.Query);

    public long BodyLength => length;

    public CancellationToken Aborted => request.HttpContext.RequestAborted;

    /// <summary>The sender's address as <see cref="Tandor.Server.Subscriber"/> gives it.</summary>
    public string Subscriber => Tandor.Server.Subscriber.Of(request.HttpContext.Connection.RemoteIpAddress);

    public string Header(string name) => request.Headers[name].ToString();

    public void Require(Access access)
    {
        if (access != Access.Anyone && visitor == null)
            throw Refuse.Stranger();

        if (access == Access.Admin && !Player.IsAdmin)
            throw Refuse.Forbidden("for administrators only");
    }

    /// <summary>
    /// Reads the whole body, holding the bytes that it takes in memory under the leases as they arrive: the first
    /// <see cref="Limits.BodyBytes"/> under the small one, so that no large body keeps a small one out, the rest under the large
    /// one. A sender that stops for <see cref="Limits.BodyPause"/>, or has not finished after <see cref="Limits.BodyTime"/>,
    /// loses its connection: the server's own minimum rate is an average over the request, which a body sent quickly up to its
    /// last byte keeps up for hours.
    /// </summary>
    public async Task ReadBody(int maxBytes, ByteBudget.Lease small, ByteBudget.Lease large)
    {
        if (request.ContentLength > maxBytes)
            throw Refuse.TooLarge();

        if (request.HttpContext.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false })
            return;

        // A body of the length it declares ends there; one byte past the bound tells one without a length that is too large.
        int bound = (int?)request.ContentLength ?? maxBytes + 1;
        var context = request.HttpContext;
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        var deadline = DateTime.UtcNow + Limits.BodyTime;
        try
        {
            while (length < bound)
            {
                if (length == held.Length)
                    Grow(Math.Min(bound, Math.Max(FirstPiece, 2 * held.Length)));

                // Past the deadline the wait is none: a negative one would be no limit at all, or out of range.
                var wait = Min(Limits.BodyPause, deadline - DateTime.UtcNow);
                if (wait > TimeSpan.Zero)
                    patience.CancelAfter(wait);
                else
                    await patience.CancelAsync();

                int count = await request.Body.ReadAsync(held.AsMemory(length), patience.Token);
                if (count == 0)
                    break;

                if ((length += count) > maxBytes)
                    throw Refuse.TooLarge();
            }
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            context.Abort();
            throw;
        }
        catch (IOException e) when (e is not BadHttpRequestException && !context.RequestAborted.IsCancellationRequested)
        {
            // The framework tells a chunk whose size is no number, or too large a number, this way; its other refusals of a
            // body keep their own status.
            throw Refuse.Malformed("body");
        }

        // The bytes held are what the buffer has grown to, counted before it grows.
        void Grow(int size)
        {
            int more = size - held.Length, first = Math.Clamp(Limits.BodyBytes - held.Length, 0, more);
            small.Add(first);
            large.Add(more - first);
            Array.Resize(ref held, size);
        }
    }

    private static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    public JsonFields JsonBody() => new(LenientJson.Parse(held.AsSpan(0, length)));

    /// <summary>The bytes of the one file in a multipart form.</summary>
    public async Task<byte[]> FileBody()
    {
        try
        {
            request.Body = new MemoryStream(held, 0, length, writable: false);
            if (!request.HasFormContentType || (await request.ReadFormAsync()).Files is not [var file])
                throw Refuse.Malformed("form");

            using var bytes = new MemoryStream();
            await file.CopyToAsync(bytes);
            return bytes.ToArray();
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException)
        {
            throw Refuse.Malformed("form");
        }
    }
}
