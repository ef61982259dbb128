using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Tandor.Engine;

/// <summary>One game from start to exit. Everything that looks static to the game lives here.</summary>
public sealed class Run : IDisposable
{
    [ThreadStatic]
    private static Run? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<Task> workers = [];
    private readonly List<IDisposable> owned = [];
    private readonly Action routePointer;

    public Run(PlatformServices platform, IReadOnlyList<SceneDefinition> scenes, int? seed = null)
    {
        Platform = platform;
        Random = seed is { } value ? new Random(value) : new Random();
        Stage = new Stage(scenes);
        routePointer = Router.Route;
        MakeCurrent();
    }

    /// <summary>Raised for an exception that a component let escape. The run goes on.</summary>
    public event Action<Exception>? Faulted;

    public static Run Current => current ?? throw new InvalidOperationException("No run is current on this thread.");

    public PlatformServices Platform { get; }

    public InputQueue Input { get; } = new();

    public long TickCount { get; private set; }

    /// <summary>The ticks of the world's own motion, which stands still while a frost covers it.</summary>
    public long WorldTickCount { get; private set; }

    public long DrawnFrames { get; internal set; }

    public float TimeScale { get; set; } = 1;

    public int TargetFrameRate { get; set; } = Time.TicksPerSecond;

    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    public bool IsFullScreen { get; set; }

    /// <summary>False while the player is busy with another window.</summary>
    public bool HasFocus { get; set; } = true;

    public bool IsQuitRequested { get; private set; }

    /// <summary>
    /// Asked when the player asks to close the program. While it answers true the program stays open: it has told the player
    /// why, and leaves them a way to close it. One that fails lets the program close.
    /// </summary>
    public Func<bool>? HoldsQuit { get; set; }

    /// <summary>The graphics card's context that the last frame was drawn with; null for frames drawn into memory.</summary>
    internal GRRecordingContext? Graphics { get; set; }

    /// <summary>
    /// Counts the changes to what is drawn. A top-level object's coming or going, or a scene's, keeps the count it
    /// raised here; see <see cref="SceneObject.TreeLooks"/> for the rest.
    /// </summary>
    internal long Looks { get; private set; }

    /// <summary>When the last top-level object came, went or changed its place among the others.</summary>
    internal long RootLooks { get; private set; }

    internal object?[] Slots { get; } = new object?[PerRun.Capacity];

    internal Random Random { get; }

    internal Stage Stage { get; }

    internal StepLists Steps { get; } = new();

    internal PointerRouter Router { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    public void MakeCurrent() => current = this;

    internal long NextLooks() => ++Looks;

    internal void TouchRoots() => RootLooks = NextLooks();

    /// <summary>Advances game time by one tick.</summary>
    /// <param name="draw">Draws the frame, when one is due.</param>
    public void Tick(Action? draw = null)
    {
        MakeCurrent();
        TickCount++;
        if (Frost.Seen == null)
            WorldTickCount++;

        Input.BeginTick();
        Guard(routePointer);
        RunPosted();
        Stage.ApplyRequests();
        Steps.StartPending();
        Steps.Invoke(Step.Physics);
        Steps.Invoke(Step.Frame);
        Routines.ResumeDue(TickCount);
        Steps.Invoke(Step.Animate);
        Steps.Invoke(Step.Late);
        Steps.StartPending();
        draw?.Invoke();
        Routines.ResumeAtEndOfFrame();
    }

    public void Resize(int width, int height)
    {
        if (width < 1 || height < 1 || (width, height) == (ScreenWidth, ScreenHeight))
            return;

        (ScreenWidth, ScreenHeight) = (width, height);
        MakeCurrent();
        Canvas.FitAll();
        Post(() => Steps.Invoke(Step.Resize));
    }

    /// <summary>Runs an action on the game's thread at the start of the next tick. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Does slow work on a worker thread, which sees this run as the current one.</summary>
    public Task<T> StartWorker<T>(Func<T> work)
    {
        var task = Task.Factory.StartNew(
            () =>
            {
                MakeCurrent();
                return work();
            },
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        workers.RemoveAll(worker => worker.IsCompleted);
        workers.Add(task);
        return task;
    }

    /// <summary>Ties a resource, such as a database connection, to the end of the run.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        lock (owned)
            owned.Add(resource);
        return resource;
    }

    public void Quit()
    {
        bool isHeld = false;
        Guard(() => isHeld = HoldsQuit?.Invoke() == true);
        IsQuitRequested |= !isHeld;
    }

    public void Dispose()
    {
        MakeCurrent();
        Steps.Invoke(Step.Quit);
        Stage.DestroyAll();
        Task.WhenAny(Task.WhenAll(workers)).Wait();

        for (int i = owned.Count - 1; i >= 0; i--)
            owned[i].Dispose();
        owned.Clear();
    }

    internal void Report(Exception exception, string message = "A component failed.")
    {
        Platform.Logger.LogError(exception, "{Message}", message);
        Faulted?.Invoke(exception);
    }

    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    private void RunPosted()
    {
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Guard(action);
    }
}
