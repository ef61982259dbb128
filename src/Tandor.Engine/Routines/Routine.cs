/*
 * Runs a stack of enumerators, the innermost on top, and puts itself on the scheduler's list at
 * each wait. The scheduler calls Resume once IsDue agrees, or without asking for an end-of-frame
 * wait, and AdvanceToNextWait then runs the steps up to their next wait or their end. Finishing,
 * failing and being stopped all go through Stop, which sets IsDone and disposes what is left on
 * the stack.
 */
namespace Tandor.Engine;

/// <summary>Steps that run over several ticks. Stopping a routine runs its pending <c>finally</c> blocks.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly Stack<IEnumerator<Wait>> nested = new(1);
    private bool isExecuting;
    private long dueTick;
    private object? awaited;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        nested.Push(steps);
    }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Null once done, because a stopped routine can remain on the scheduler's list for a while and
    /// its task must not hold up the host.
    /// </summary>
    internal Task? AwaitedWork => IsDone ? null : awaited as Task;

    private Run Run => owner.Owner.Run;

    public void Stop()
    {
        IsDone = true;
        owner.Forget(this);

        // A routine that stops itself still runs on to its next wait, and is unwound there.
        while (!isExecuting && nested.TryPop(out var steps))
            Run.Guard(steps.Dispose);
    }

    internal bool IsDue(long tick)
    {
        try
        {
            // The tick is compared first, so a condition is not called before its time. A failed
            // or cancelled task counts as completed too.
            return tick >= dueTick && awaited switch
            {
                Task work => work.IsCompleted,
                Func<bool> condition => condition(),
                _ => true,
            };
        }
        catch (Exception exception)
        {
            Stop();
            Run.Report(exception);
            // The scheduler keeps the routine for now and drops it on its next pass, when it sees
            // IsDone.
            return false;
        }
    }

    internal void Resume()
    {
        bool isWaiting = false;
        isExecuting = true;
        try
        {
            isWaiting = AdvanceToNextWait();
        }
        catch (Exception exception)
        {
            Run.Report(exception);
        }

        isExecuting = false;
        if (!isWaiting)
            Stop();
    }

    private bool AdvanceToNextWait()
    {
        while (!IsDone && nested.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                nested.Pop().Dispose();
            }
            else if (steps.Current.Subject is IEnumerator<Wait> inner)
            {
                // Inner steps start in this same loop, and the outer ones go on as soon as they
                // end, so nesting costs no tick.
                nested.Push(inner);
            }
            else if (!IsDone)
            {
                // In tick 10 a wait for a task is due at 11 at the earliest, or at 14 with a
                // WorkLag of 3.
                dueTick = Run.TickCount + Math.Max(1, steps.Current.Ticks);
                awaited = steps.Current.Subject;
                if (awaited is Task)
                    dueTick += Run.Routines.WorkLag;
                Run.Routines.Add(this, steps.Current.IsEndOfFrame);
                return true;
            }
        }

        return false;
    }
}
