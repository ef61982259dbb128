namespace Tandor.Engine;

/// <summary>A state machine of clips. Rules wait on its states and events, so it runs in every tick, drawn or not.</summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> states = [];
    private readonly List<string> triggers = [];
    private AnimatorState? current;
    private float elapsed;
    private bool isEntered;

    /// <summary>The name of the current state; the first state added until a trigger leads elsewhere.</summary>
    public string? CurrentState => current?.Name;

    /// <summary>How far the current state has played, from 0 to 1.</summary>
    public float Progress => current is { Length: > 0 } ? Math.Min(1, elapsed / current.Length) : 1;

    /// <summary>Whether a clip that will end by itself is playing, or a trigger is about to be taken.</summary>
    public bool IsBusy => triggers.Count > 0 || (current is { IsLooping: false } && Progress < 1);

    public float Speed { get; set; } = 1;

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState State(string name, float seconds = 0)
    {
        var state = new AnimatorState(name, seconds);
        states.Add(state);
        current ??= state;
        return state;
    }

    public bool IsIn(string state) => CurrentState == state;

    /// <summary>Takes effect in the next animator phase, and is dropped there if no state takes it.</summary>
    public void SetTrigger(string trigger)
    {
        triggers.Remove(trigger);
        triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    /// <summary>Jumps to a state and poses its beginning at once.</summary>
    public void Play(string state) => Enter(Named(state));

    /// <summary>Jumps into a state that has already played this far, from 0 to 1. The events before are not raised.</summary>
    public void Play(string state, float progress)
    {
        var target = Named(state);
        (current, elapsed, isEntered) = (target, target.Length * progress, true);
        target.Enter();
        target.Advance(elapsed, elapsed, this);
    }

    protected override void OnStart()
    {
        // Posing the first state here keeps an object from being drawn once as its template left it.
        if (!isEntered && current != null && triggers.Count == 0)
            Enter(current);
    }

    protected override void OnAnimate()
    {
        if (triggers.Count > 0 && TakeTriggers())
            return;
        if (current == null)
            return;

        if (isEntered)
            Advance(current);
        else
            Enter(current);
    }

    private bool TakeTriggers()
    {
        string[] fired = [.. triggers];
        triggers.Clear();

        bool anyTaken = false;
        foreach (string trigger in fired)
        {
            if (!IsDestroyed && states.Find(state => state.Accepts(trigger, CurrentState)) is { } target)
            {
                Enter(target);
                anyTaken = true;
            }
        }

        return anyTaken;
    }

    private void Advance(AnimatorState state)
    {
        if (elapsed < state.Length)
        {
            float before = elapsed;
            elapsed += Speed;
            state.Advance(before, elapsed, this);
        }

        if (current != state || elapsed < state.Length || IsDestroyed)
            return;

        if (state.IsLooping)
        {
            elapsed = 0;
            state.Advance(-1, 0, this);
        }
        else if (state.Next != null)
        {
            Play(state.Next);
        }
    }

    private void Enter(AnimatorState state)
    {
        (current, elapsed, isEntered) = (state, 0, true);
        state.Enter();
        state.Advance(-1, 0, this);
    }

    private AnimatorState Named(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }

        throw new ArgumentException($"{Owner} has no state \"{name}\".", nameof(name));
    }
}
