namespace Tandor.Game.Core;

/// <summary>Waits that call back with true. The caller runs them, so they end unfinished with the caller's object.</summary>
public static class WaitHelper
{
    public static IEnumerator<Wait> WaitForSeconds(float seconds, Action<bool> callback)
    {
        yield return Wait.Seconds(seconds);
        callback(true);
    }

    public static IEnumerator<Wait> WaitForEndOfFrame(Action<bool> callback)
    {
        yield return Wait.EndOfFrame;
        callback(true);
    }

    public static IEnumerator<Wait> WaitForEndOfFrame(float seconds, Action<bool> callback)
    {
        yield return Wait.Seconds(seconds);
        yield return Wait.EndOfFrame;
        callback(true);
    }
}
