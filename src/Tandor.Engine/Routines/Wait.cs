namespace Tandor.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(int ticks, object? subject) => (Ticks, Subject) = (ticks, subject);

    /// <summary>Until the next tick.</summary>
    public static Wait Frame => new(1, null);

    /// <summary>Until this frame has been drawn or, when asked for at that point, until the next one has.</summary>
    public static Wait EndOfFrame => new(-1, null);

    internal int Ticks { get; }

    internal object? Subject { get; }

    internal bool IsEndOfFrame => Ticks < 0;

    /// <summary>Game time, rounded to whole ticks and at least one.</summary>
    public static Wait Seconds(float seconds) => new(Math.Max(1, Time.ToTicks(seconds)), null);

    /// <summary>Runs other steps as part of this routine, with no tick lost before or after them.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, steps);

    /// <summary>Until another routine has ended, and at least until the next tick.</summary>
    public static Wait For(Routine routine) => Until(() => routine.IsDone);

    /// <summary>Until background work has ended in any way, and at least until the next tick.</summary>
    public static Wait For(Task work) => new(1, work);

    /// <summary>Tests the condition once a tick, beginning with the next.</summary>
    public static Wait Until(Func<bool> condition) => new(1, condition);
}
