namespace Tandor.Game.Net;

/// <summary>Goes on once several requests, started side by side, have all been answered in any way.</summary>
public sealed class Countdown(Action done)
{
    // One more than the answers, until Close: an answer may come before the next request has been started.
    private int left = 1;

    /// <summary>The callback for one more request.</summary>
    public Action<bool> Expect()
    {
        left++;
        return _ => Count();
    }

    /// <summary>Says that no more requests follow.</summary>
    public void Close() => Count();

    private void Count()
    {
        if (--left == 0)
            done();
    }
}
