namespace Tandor.Engine;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. It takes part in the steps that it overrides.</summary>
public abstract class Component
{
    private SceneObject? owner;
    private List<Routine>? routines;
    private bool isEnabled = true;

    /// <summary>The object that this component was added to.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object.");

    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled component gets no steps and is not drawn; its routines go on.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled != value)
                NoteLooks();
            isEnabled = value;
            if (value && owner != null)
                QueueStart();
        }
    }

    internal long Order { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsStartQueued { get; set; }

    internal bool IsRunning => isEnabled && !IsDestroyed && owner!.IsShown;

    /// <summary>Runs the steps up to their first wait at once. They end when the object is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Owner.IsShown)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>Calls back once a wait is over, unless the object is hidden or destroyed first.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllRoutines()
    {
        while (routines is { Count: > 0 })
            routines[^1].Stop();
    }

    /// <summary>Takes this component off its object, which stays.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;

        Owner.Detach(this);
        End();
    }

    /// <summary>
    /// The count of changes, as <see cref="SceneObject.Touch"/> gives it, at the component's own latest change to what it
    /// shows. A move of its object is not one.
    /// </summary>
    internal long OwnLooks { get; private set; }

    /// <summary>Notes a change to what the component shows; see <see cref="SceneObject.Touch"/>.</summary>
    private protected void NoteLooks()
    {
        if (owner == null)
            return;

        owner.Touch();
        OwnLooks = owner.OwnLooks;
    }

    /// <summary>Sets a field of what the component shows, and notes the change if there is one.</summary>
    private protected void ChangeLooks<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        NoteLooks();
    }

    /// <summary>Runs as the component is added to its object.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs once, in the first start phase that finds the object shown, before any other step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysics() { }

    protected virtual void OnFrame() { }

    protected virtual void OnAnimate() { }

    protected virtual void OnLate() { }

    /// <summary>Runs at the start of the tick after the screen changed its size.</summary>
    protected virtual void OnResize() { }

    /// <summary>Runs when the program is closing, while every object still exists.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Runs when the object, or one above it, is hidden.</summary>
    protected virtual void OnHide() { }

    protected virtual void OnDestroy() { }

    internal void Attach(SceneObject target)
    {
        if (owner != null)
            throw new InvalidOperationException($"This {GetType().Name} is on an object already.");

        owner = target;
        Order = target.Run.Steps.NextOrder();
        IsDestroyed = target.IsDestroyed;
        if (IsDestroyed)
            return;

        QueueStart();
        Invoke(Step.Create);
    }

    internal void QueueStart()
    {
        if (!IsStarted && !IsStartQueued && IsRunning)
            Owner.Run.Steps.QueueStart(this);
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void Hide()
    {
        StopAllRoutines();
        Invoke(Step.Hide);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void End()
    {
        IsDestroyed = true;
        StopAllRoutines();
        Invoke(Step.Destroy);
    }

    internal void Invoke(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Physics: OnPhysics(); break;
                case Step.Frame: OnFrame(); break;
                case Step.Animate: OnAnimate(); break;
                case Step.Late: OnLate(); break;
                case Step.Resize: OnResize(); break;
                case Step.Quit: OnQuit(); break;
                case Step.Create: OnCreate(); break;
                case Step.Start: OnStart(); break;
                case Step.Hide: OnHide(); break;
                case Step.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Owner.Run.Report(exception);
        }
    }
}
