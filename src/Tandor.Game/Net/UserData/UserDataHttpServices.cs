namespace Tandor.Game.Net;

/// <summary>The client of the player's data on the server.</summary>
public static partial class UserDataHttpServices
{
    /// <summary>Calls back true when the server's copy has changed since it issued the marker.</summary>
    public static IEnumerator<Wait> CheckServerMarker(string marker, Action<bool> callback)
    {
        if (!UserLoginManager.isLoggedIn)
        {
            callback(false);
            yield break;
        }

        var request = Get("CheckMarker").Query("marker", marker);
        yield return request.Send();
        callback(request.Reply.Says("NotSynced"));
    }

    public static IEnumerator<Wait> GetMyData(Action<UserDataDTO?> callback)
    {
        var request = Get("GetMyData");
        yield return request.Send();

        // An error page that happens to be a JSON object would read as an empty purse.
        var reply = request.Reply;
        callback(reply.IsFailure || reply.Says("error") ? null : UserDataDTO.FromJson(reply.Text));
    }

    private static ServerRequest Get(string action) => ServerRequest.Get(Api.UserData + action, StandardHeaders.All);
}
