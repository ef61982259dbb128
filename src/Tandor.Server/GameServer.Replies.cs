using Microsoft.AspNetCore.Http;

namespace Tandor.Server;

internal sealed partial class GameServer
{
    /// <summary>
    /// A large reply is held until the caller has read it, so what such replies hold is bounded; beyond that the caller is
    /// asked to come back. Nearly every reply is small, and is not counted.
    /// </summary>
    private async Task Send(HttpContext context, Reply reply)
    {
        if (context.RequestAborted.IsCancellationRequested)
            return;

        IDisposable? held = null;
        try
        {
            if (reply.Body.Length > Limits.SmallReplyBytes)
                held = replies.Hold(Subscriber.Of(context.Connection.RemoteIpAddress), reply);
        }
        catch (RefusalException refusal)
        {
            reply = Reply.Failure(refusal.Status, refusal.Message);
        }

        using (held)
            await reply.Send(context.Response);

        garbage.Left(reply.Body.Length + (context.Request.ContentLength ?? 0));
    }
}
