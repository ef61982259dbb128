namespace Tandor.Game.Storage;

public static partial class DiskTrouble
{
    private static readonly PerRun<Queue<(Action Write, Action? Written)>> Kept = new(() => new());
    private static readonly PerRun<bool> Retrying = new();

    /// <summary>The thread that keeps actions, and so the one whose callbacks they may run.</summary>
    private static readonly PerRun<int?> KeepingThread = new();

    /// <summary>Actions that wait for room on the disk.</summary>
    public static int KeptCount => Kept.Value.Count;

    /// <summary>
    /// Runs an action that must not be lost, such as a result. One that cannot be written now is kept for the run and written,
    /// after the ones kept before it, as soon as a write of the game's thread succeeds again. Never call it inside another action.
    /// </summary>
    /// <param name="written">Runs once the action is on the disk, now or later.</param>
    /// <returns>Whether it was written now.</returns>
    public static bool Keep(Action write, Action? written = null)
    {
        if (WriteScope.Current != null)
            throw new InvalidOperationException("A kept action cannot be part of another one.");

        KeepingThread.Value = Environment.CurrentManagedThreadId;
        Kept.Value.Enqueue((write, written));
        RetryKept(tell: true);
        return Kept.Value.Count == 0;
    }

    /// <summary>
    /// Tries the kept actions again, oldest first, each in a transaction of its own, until one fails for want of room. One that
    /// fails for another reason would never pass, and is dropped.
    /// </summary>
    /// <param name="tell">Whether a failure is news to the player; a retry that fails again is not.</param>
    public static void RetryKept(bool tell = false)
    {
        var kept = Kept.Value;
        if (kept.Count == 0 || Retrying.Value || WriteScope.Current != null
            || KeepingThread.Value != Environment.CurrentManagedThreadId)
        {
            return;
        }

        Retrying.Value = true;
        try
        {
            while (kept.TryPeek(out var next))
            {
                var outcome = TryWrite(next.Write, tell);
                if (outcome == Outcome.NoRoom)
                    return;

                kept.Dequeue();
                if (outcome == Outcome.Written)
                    next.Written?.Invoke();
            }
        }
        finally
        {
            Retrying.Value = false;
        }
    }
}
