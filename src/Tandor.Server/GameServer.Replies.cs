using Microsoft.AspNetCore.Http;

namespace Tandor.Server;

internal sealed partial class GameServer
{
    /// <summary>
    /// A large reply holds its bytes until the caller has read it, so those of one address and of all together are bounded;
    /// beyond them the caller is asked to come back.
    /// </summary>
    private async Task Send(HttpContext context, Reply reply)
    {
        if (context.RequestAborted.IsCancellationRequested)
            return;

        using var held = replies.Open(Subscriber.Of(context.Connection.RemoteIpAddress));
        if (reply.Body.Length > Limits.SmallReplyBytes)
        {
            try
            {
                held.Add(reply.Body.Length);
            }
            catch (RefusalException refusal)
            {
                reply = Reply.Failure(refusal.Status, refusal.Message);
            }
        }

        await reply.Send(context.Response);
    }
}
