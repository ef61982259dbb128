/*
 * Publishes itself as the current editor when it is created, and offers figures a list and a
 * board; its popup calls do nothing.
 */
namespace Tandor.Game.Editor;

// PENDING: only what the figures read.
public sealed class EditorManager : Component
{
    private static readonly PerRun<EditorManager?> Current = new();

    public static EditorManager? instance => Current.Value.OrNull();

    public List<Figure> figures { get; } = [];

    public EditorBoard boardScript { get; } = new();

    public void PopUpStackPush(SceneObject go) { }

    public void PopUpStackPop() { }

    protected override void OnCreate() => Current.Value = this;
}
