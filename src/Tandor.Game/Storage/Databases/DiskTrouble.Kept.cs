namespace Tandor.Game.Storage;

public static partial class DiskTrouble
{
    private static readonly PerRun<Queue<KeptAction>> Kept = new(() => new());
    private static readonly PerRun<bool> Retrying = new();

    /// <summary>Counts the times that the player's rows were replaced whole, as at a login or a logout.</summary>
    private static readonly PerRun<int> KeptRows = new();

    /// <summary>The thread that keeps actions, and so the one whose callbacks they may run.</summary>
    private static readonly PerRun<int?> KeepingThread = new();

    /// <summary>Actions that wait for room on the disk.</summary>
    public static int KeptCount => Kept.Value.Count;

    /// <summary>
    /// Runs an action that must not be lost, such as a result. One that cannot be written now is kept for the run and written,
    /// after the ones kept before it, as soon as a write of the game's thread succeeds again. It belongs to the player's rows of
    /// the moment, and is dropped when an action replaces them (<see cref="DropKept"/>). Never call it inside another action.
    /// </summary>
    /// <param name="written">Runs once the action is on the disk, now or later.</param>
    /// <param name="tell">Whether the player hears of a failure; not for what only follows from something already written.</param>
    /// <returns>Whether it was written now.</returns>
    public static bool Keep(Action write, Action? written = null, bool tell = true)
    {
        if (WriteScope.Current != null)
            throw new InvalidOperationException("A kept action cannot be part of another one.");

        KeepingThread.Value = Environment.CurrentManagedThreadId;
        var action = new KeptAction(write, written, tell, KeptRows.Value);
        Kept.Value.Enqueue(action);
        RetryKept(tell: true);

        // An action kept before it may have stopped the retry first, and quietly.
        bool isWritten = !Kept.Value.Contains(action);
        IsUntold |= !isWritten && tell;
        return isWritten;
    }

    /// <summary>An action is running on this thread.</summary>
    public static bool IsWriting => WriteScope.Current != null;

    /// <summary>
    /// Makes good, quietly, what an earlier run left halfway. Inside another action it waits for the next start, since the one
    /// that is running may belong to another thread's work.
    /// </summary>
    public static void MakeGood(Action write)
    {
        if (!IsWriting)
            TryWrite(write, tell: false);
    }

    /// <summary>
    /// Marks the running action as one that replaces the player's rows, such as a login's: the actions kept until it stands
    /// were made on the rows that it removes, and are dropped with them.
    /// </summary>
    public static void DropKept() =>
        (WriteScope.Current ?? throw new InvalidOperationException("Only an action can replace the rows.")).DropKept();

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
                var outcome = next.Rows == KeptRows.Value ? TryWrite(next.Write, tell && next.Tell) : Outcome.Refused;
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

    private sealed class KeptAction(Action write, Action? written, bool tell, int rows)
    {
        public Action Write => write;

        public Action? Written => written;

        public bool Tell => tell;

        /// <summary>The player's rows that it was made on.</summary>
        public int Rows => rows;
    }
}
