using System.Net;

namespace Tandor.Game.Net;

public static class NetworkHelpers
{
    private static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(10);

    /// <summary>Only a plain answer counts: a redirect or an error page that says "Success" comes from something else.</summary>
    public static IEnumerator<Wait> IsServerIsAvailable(Action<bool> callback)
    {
        var request = ServerRequest.Get(Api.UserData + "TestConnection", StandardHeaders.Json).Within(ProbeLimit);
        yield return request.Send();
        callback(request.Reply.Status == (int)HttpStatusCode.OK && request.Reply.Says("Success"));
    }
}
