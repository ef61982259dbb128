namespace Tandor.Engine;

/// <summary>
/// While its object is seen, that object, its children and all that lies behind them are drawn out of focus, at a quarter
/// of the cost. A screen has one at most, and no <see cref="Clip"/> above it.
/// </summary>
public sealed class Frost : Component
{
    internal const float Resolution = 0.5f;

    private const float Faintest = 0.01f;

    private static readonly PerRun<Frost?> Current = new();

    internal static SceneObject? Seen =>
        Current.Value.OrNull()?.Owner is { IsShown: true } item && OpacityOf(item) >= Faintest ? item : null;

    /// <summary>
    /// True while a frost is seen and the object lies in the world, all of which is then behind it. What moves there
    /// only for its looks holds still meanwhile, and follows <see cref="Time.WorldTicks"/> when it is drawn.
    /// </summary>
    public static bool Covers(SceneObject item) => Seen != null && IsInWorld(item);

    /// <summary>An object is in the world unless it lies on a canvas.</summary>
    internal static bool IsInWorld(SceneObject item)
    {
        var root = item;
        while (root.Parent != null)
            root = root.Parent;
        return root.Get<Canvas>() == null;
    }

    protected override void OnCreate() => Current.Value = this;

    private static float OpacityOf(SceneObject? item) => item == null ? 1 : item.Opacity * OpacityOf(item.Parent);
}
