using System.Runtime.ExceptionServices;

namespace Tandor.Engine;

/// <summary>
/// Drives a run with no window, for tests and tools. An exception in a component comes out of the call that ticked.
/// </summary>
public partial class HeadlessHost : IDisposable
{
    private static readonly TimeSpan LongestWork = TimeSpan.FromSeconds(90);

    private readonly string? temporaryFolder;
    private readonly bool isBorrowed;
    private Exception? fault;

    /// <param name="platform">In-memory services over a temporary data folder when omitted.</param>
    public HeadlessHost(IReadOnlyList<SceneDefinition>? scenes = null, PlatformServices? platform = null, int seed = 1)
    {
        platform ??= new PlatformServices(temporaryFolder = Directory.CreateTempSubdirectory("tandor-").FullName);
        Run = new Run(platform, scenes ?? [], seed);
        Run.Faulted += exception => fault ??= exception;
    }

    /// <summary>Drives a run that belongs to someone else, who also ends it.</summary>
    public HeadlessHost(Run run)
    {
        (Run, isBorrowed) = (run, true);
        Run.Faulted += exception => fault ??= exception;
    }

    public Run Run { get; }

    /// <summary>Advances the run by a tick. Another way of doing so can draw or time it.</summary>
    public Action<Run> Advance { get; set; } = run => run.Tick();

    /// <summary>
    /// Holds game time while a routine waits for a request or a worker, so that it ends in the same tick on every machine.
    /// </summary>
    public bool WaitsForWork { get; set; } = true;

    /// <summary>Makes each request or worker take that many ticks longer, as on a slow line, the same on every machine.</summary>
    public int WorkLag { get => Run.Routines.WorkLag; set => Run.Routines.WorkLag = value; }

    public void Tick(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            while (WaitsForWork && Run.Routines.AwaitedWork is { } work)
            {
                if (Task.WaitAny([work], LongestWork) < 0)
                    throw new TimeoutException("Background work did not end.");
            }

            Advance(Run);
            ThrowFault();
        }
    }

    public void TickSeconds(float seconds) => Tick(Time.ToTicks(seconds));

    /// <summary>Ticks until the condition holds, and throws when that takes longer than the given game time.</summary>
    public void TickUntil(
        Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        Run.MakeCurrent();
        for (int left = Time.ToTicks(seconds); !condition(); left--)
        {
            if (left == 0)
                throw new TimeoutException($"After {seconds} s of game time, still not: {what}");

            if (Run.Routines.AwaitedWork is { } work)
                Task.WaitAny([work], TimeSpan.FromSeconds(Time.Delta));
            Tick();
        }
    }

    /// <summary>Runs steps to their end on an object of their own.</summary>
    public void Complete(IEnumerator<Wait> steps, float seconds = 60)
    {
        Run.MakeCurrent();
        var runner = new SceneObject("Runner").KeepAcrossScenes().Add<Runner>();
        var routine = runner.StartRoutine(steps);
        ThrowFault();
        TickUntil(() => routine.IsDone, seconds);
        runner.Owner.Destroy();
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!isBorrowed)
            Run.Dispose();
        if (Directory.Exists(temporaryFolder))
            Directory.Delete(temporaryFolder, recursive: true);
        ThrowFault();
    }

    private void ThrowFault()
    {
        if (Interlocked.Exchange(ref fault, null) is { } exception)
            ExceptionDispatchInfo.Throw(exception);
    }

    private sealed class Runner : Component;
}
