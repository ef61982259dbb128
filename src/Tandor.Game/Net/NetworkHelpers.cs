namespace Tandor.Game.Net;

public static class NetworkHelpers
{
    private static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(10);

    public static IEnumerator<Wait> IsServerIsAvailable(Action<bool> callback)
    {
        var request = ServerRequest.Get(Api.UserData + "TestConnection", StandardHeaders.Json).Within(ProbeLimit);
        yield return request.Send();
        callback(request.Reply.Says("Success"));
    }
}
