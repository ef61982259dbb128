namespace Tandor.Game.Net;

/// <summary>The client of the player's data on the server.</summary>
public static partial class UserDataHttpServices
{
    /// <summary>Some 1,500 rows, which take a few hundredths of a second to read.</summary>
    private const int LargeCopy = 256 * 1024;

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
        if (reply.IsFailure || reply.Says("error"))
        {
            callback(null);
            yield break;
        }

        // Reading a large copy takes up to a second, which the game spends on a worker so that the screen goes on.
        if (reply.Bytes.Length <= LargeCopy)
        {
            callback(UserDataDTO.FromJson(reply.Text));
            yield break;
        }

        var read = Run.Current.StartWorker(() => UserDataDTO.FromJson(reply.Text));
        yield return Wait.For(read);
        callback(read.Result);
    }

    private static ServerRequest Get(string action) => ServerRequest.Get(Api.UserData + action, StandardHeaders.All);
}
