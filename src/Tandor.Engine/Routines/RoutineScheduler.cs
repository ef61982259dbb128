namespace Tandor.Engine;

/// <summary>Resumes routines in the order in which they began to wait.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> waiting = [];
    private readonly List<Routine> atEndOfFrame = [];

    /// <summary>Ticks added to every wait for background work.</summary>
    public int WorkLag { get; set; }

    /// <summary>Some unfinished background work that a routine is waiting for.</summary>
    public Task? AwaitedWork
    {
        get
        {
            foreach (var routine in waiting)
            {
                if (routine.AwaitedWork is { IsCompleted: false } work)
                    return work;
            }

            return null;
        }
    }

    public void Add(Routine routine, bool isEndOfFrame) => (isEndOfFrame ? atEndOfFrame : waiting).Add(routine);

    public void ResumeDue(long tick)
    {
        int count = waiting.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var routine = waiting[i];
            if (routine.IsDone)
                continue;

            if (routine.IsDue(tick))
                routine.Resume();
            else
                waiting[kept++] = routine;
        }

        waiting.RemoveRange(kept, count - kept);
    }

    public void ResumeAtEndOfFrame()
    {
        int count = atEndOfFrame.Count;
        for (int i = 0; i < count; i++)
        {
            if (!atEndOfFrame[i].IsDone)
                atEndOfFrame[i].Resume();
        }

        atEndOfFrame.RemoveRange(0, count);
    }
}
