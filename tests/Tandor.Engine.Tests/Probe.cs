/*
 * Passes the name of each lifecycle step to a callback, so that a test can record the order in
 * which steps run; without a callback the steps do nothing.
 */
namespace Tandor.Engine.Tests;

/// <summary>A component whose steps are whatever a test says.</summary>
internal sealed class Probe : Component
{
    public Action<string>? Saw { get; init; }

    /// <summary>
    /// Saw is set before Add, so the create step is reported too.
    /// </summary>
    public static Probe Create(Action<string>? saw = null, SceneObject? parent = null) =>
        new SceneObject("Probe", parent).Add(new Probe { Saw = saw });

    protected override void OnCreate() => Saw?.Invoke("create");

    protected override void OnStart() => Saw?.Invoke("start");

    protected override void OnPhysics() => Saw?.Invoke("physics");

    protected override void OnFrame() => Saw?.Invoke("frame");

    protected override void OnLate() => Saw?.Invoke("late");

    protected override void OnDestroy() => Saw?.Invoke("destroy");
}
