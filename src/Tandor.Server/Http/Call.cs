using Microsoft.AspNetCore.Http;

namespace Tandor.Server;

/// <summary>One request, as an endpoint sees it.</summary>
internal sealed class Call(HttpRequest request, Caller? visitor)
{
    private byte[] body = [];

    /// <summary>The player whose session the request names, if any.</summary>
    public Caller? Visitor => visitor;

    public Caller Player => visitor ?? throw Refuse.Stranger();

    public Fields Query { get; } = new QueryFields(request.Query);

    public long BodyLength => body.Length;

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
    /// Reads the whole body, holding its bytes under the lease. A sender that stops for <see cref="Limits.BodyPause"/>, or has
    /// not finished after <see cref="Limits.BodyTime"/>, loses its connection: the server's own minimum rate is an average over
    /// the request, which a body sent quickly up to its last byte keeps up for hours.
    /// </summary>
    public async Task ReadBody(int maxBytes, ByteBudget.Lease lease)
    {
        if (request.ContentLength > maxBytes)
            throw Refuse.TooLarge();

        if (request.ContentLength is { } declared)
            lease.Add(declared);

        using var received = new MemoryStream((int)(request.ContentLength ?? 0));
        var piece = new byte[16 * 1024];
        var context = request.HttpContext;
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        var deadline = DateTime.UtcNow + Limits.BodyTime;
        try
        {
            for (int count; ; received.Write(piece, 0, count))
            {
                // Past the deadline the wait is none: a negative one would be no limit at all, or out of range.
                var wait = Min(Limits.BodyPause, deadline - DateTime.UtcNow);
                if (wait > TimeSpan.Zero)
                    patience.CancelAfter(wait);
                else
                    await patience.CancelAsync();

                if ((count = await request.Body.ReadAsync(piece, patience.Token)) == 0)
                    break;

                if (received.Length + count > maxBytes)
                    throw Refuse.TooLarge();

                if (request.ContentLength == null)
                    lease.Add(count);
            }
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            context.Abort();
            throw;
        }
        catch (IOException) when (!context.RequestAborted.IsCancellationRequested)
        {
            // The framework tells a chunk whose size is no number, or too large a number, this way.
            throw Refuse.Malformed("body");
        }

        body = received.Length == received.Capacity ? received.GetBuffer() : received.ToArray();
    }

    private static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    public JsonFields JsonBody() => new(LenientJson.Parse(body));

    /// <summary>The bytes of the one file in a multipart form.</summary>
    public async Task<byte[]> FileBody()
    {
        try
        {
            request.Body = new MemoryStream(body);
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
