namespace Tandor.Game.Net;

// PENDING: delete this file when the real requests are here.
public static partial class EditorWebMethods
{
    public static IEnumerator<Wait> GetCurrentPacksStatus(Action<bool> callback)
    {
        callback(false);
        yield break;
    }

    public static IEnumerator<Wait> EnableStarsLevelServerUser(string levelId, Action<string> callback)
    {
        callback("error");
        yield break;
    }
}
