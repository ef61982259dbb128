namespace Tandor.Engine;

/// <summary>One state of an <see cref="Animator"/>: what leads to it, what it shows and what it raises.</summary>
public sealed class AnimatorState
{
    private List<(string Trigger, string[] From)>? triggers;
    private List<(int Tick, Action Raise)>? events;
    private Action<float>? show;
    private Action? enter;

    internal AnimatorState(string name, float seconds) => (Name, Length) = (name, Time.ToTicks(seconds));

    public string Name { get; }

    internal int Length { get; }

    internal bool IsLooping { get; private set; }

    internal string? Next { get; private set; }

    /// <summary>Enters this state on a trigger: from the states named, or from any, itself included, when none is.</summary>
    public AnimatorState On(string trigger, params string[] from)
    {
        (triggers ??= new(1)).Add((trigger, from));
        return this;
    }

    public AnimatorState Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>Moves on to another state at the end. Without this the last pose is held.</summary>
    public AnimatorState Then(string state)
    {
        Next = state;
        return this;
    }

    public AnimatorState OnEnter(Action action)
    {
        enter += action;
        return this;
    }

    /// <summary>Shows the state at a progress from 0 to 1.</summary>
    public AnimatorState Animate(Action<float> pose)
    {
        show += pose;
        return this;
    }

    /// <summary>Moves a value over the part of the state between the two fractions of its length.</summary>
    public AnimatorState Tween(Action<float> set, float from, float to, Easing? ease = null, float start = 0, float end = 1)
    {
        ease ??= Ease.InOut;
        return Animate(t => set(from + (to - from) * ease(Maths.Progress(start, end, t))));
    }

    /// <summary>Moves a value along a curve whose keys are fractions of the state's length.</summary>
    public AnimatorState Follow(Action<float> set, Curve curve) => Animate(t => set(curve.Evaluate(t)));

    /// <summary>Raises a clip event that many seconds into the state.</summary>
    public AnimatorState At(float seconds, Action raise)
    {
        (events ??= new(1)).Add((Math.Min(Length, Time.ToTicks(seconds)), raise));
        return this;
    }

    public AnimatorState AtEnd(Action raise) => At(Length * Time.Delta, raise);

    internal bool Accepts(string trigger, string? current)
    {
        for (int i = 0; i < triggers?.Count; i++)
        {
            var (name, from) = triggers[i];
            if (name == trigger && (from.Length == 0 || Array.IndexOf(from, current) >= 0))
                return true;
        }

        return false;
    }

    internal void Enter() => enter?.Invoke();

    /// <summary>Poses the state at <paramref name="now"/> and raises the events passed since <paramref name="before"/>.</summary>
    internal void Advance(float before, float now, Animator animator)
    {
        show?.Invoke(Length == 0 ? 1 : Math.Min(1, now / Length));
        for (int i = 0; i < events?.Count && !animator.IsDestroyed; i++)
        {
            if (events[i].Tick > before && events[i].Tick <= now)
                events[i].Raise();
        }
    }
}
