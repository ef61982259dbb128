/*
 * Starts components and calls them for each shared step. QueueStart collects them, StartPending
 * starts them by Order and files each under the steps it overrides, and Invoke walks one step's
 * list. Those lists must stay sorted by Order, since Start places components by binary search.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tandor.Engine;

/// <summary>For each step, the started components that override it, in order of making.</summary>
internal sealed class StepLists
{
    /// <summary>
    /// Must match the first values of Step in order, because the lists are indexed by the step's
    /// number.
    /// </summary>
    private static readonly Step[] SharedSteps = [Step.Physics, Step.Frame, Step.Animate, Step.Late, Step.Resize, Step.Quit];
    private static readonly ConcurrentDictionary<Type, Step[]> StepsByType = new();
    private static readonly Comparer<Component> ByOrder = Comparer<Component>.Create((a, b) => a.Order.CompareTo(b.Order));

    private readonly List<Component>[] lists = [.. SharedSteps.Select(_ => new List<Component>())];
    private List<Component> pending = [];
    private List<Component> starting = [];
    private long made;

    public long NextOrder() => made++;

    public void QueueStart(Component component)
    {
        component.IsStartQueued = true;
        pending.Add(component);
    }

    public void StartPending()
    {
        // The lists are swapped so that a component queued during a start lands in the other one,
        // not the one being walked, and is started by the next round of this same call.
        while (pending.Count > 0)
        {
            (starting, pending) = (pending, starting);
            starting.Sort(ByOrder);
            foreach (var component in starting)
                Start(component);
            starting.Clear();
        }
    }

    public void Invoke(Step step)
    {
        var list = lists[(int)step];
        bool anyDestroyed = false;
        foreach (var component in list)
        {
            // A component that is not running is skipped but keeps its place. Destroyed ones are
            // removed after the walk, as changing the list inside foreach would throw.
            if (component.IsRunning)
                component.Invoke(step);
            anyDestroyed |= component.IsDestroyed;
        }

        if (anyDestroyed)
            DropDestroyed(list);
    }

    private static void DropDestroyed(List<Component> list) => list.RemoveAll(static component => component.IsDestroyed);

    private static Step[] FindOverridden(Type type) => Array.FindAll(SharedSteps, step =>
        type.GetMethod($"On{step}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component));

    private void Start(Component component)
    {
        component.IsStartQueued = false;
        // The queue flag is already cleared, so a component skipped here needs queueing again to
        // start.
        if (!component.IsRunning)
            return;

        component.IsStarted = true;
        foreach (var step in StepsByType.GetOrAdd(component.GetType(), FindOverridden))
        {
            var list = lists[(int)step];

            // These two lists are seldom walked, and would otherwise keep whole scenes alive.
            if (step is Step.Resize or Step.Quit)
                DropDestroyed(list);
            // A failed search returns the complement of the insertion index: with orders 2, 5, 9
            // and a new 7 it gives ~2, so the insert goes to 2.
            list.Insert(~list.BinarySearch(component, ByOrder), component);
        }

        component.Invoke(Step.Start);
    }
}
