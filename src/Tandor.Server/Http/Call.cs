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

    public async Task ReadBody(int maxBytes)
    {
        if (request.ContentLength > maxBytes)
            throw Refuse.TooLarge();

        using var received = new MemoryStream();
        var piece = new byte[16 * 1024];
        for (int count; (count = await request.Body.ReadAsync(piece)) > 0;)
        {
            if (received.Length + count > maxBytes)
                throw Refuse.TooLarge();

            received.Write(piece, 0, count);
        }

        body = received.ToArray();
    }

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
