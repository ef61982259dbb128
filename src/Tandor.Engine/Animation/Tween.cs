namespace Tandor.Engine;

public static class Tween
{
    /// <summary>Steps that report eased progress once a tick, from 0 at once to exactly 1 at the end.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> apply, Easing? ease = null)
    {
        ease ??= Ease.InOut;
        int ticks = Time.ToTicks(seconds);
        for (int tick = 0; tick < ticks; tick++)
        {
            apply(ease((float)tick / ticks));
            yield return Wait.Frame;
        }

        apply(ease(1));
    }
}
