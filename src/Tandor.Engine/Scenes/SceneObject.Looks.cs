namespace Tandor.Engine;

/// <summary>
/// Every change to what an object shows raises the run's count of changes and stamps the object and all above it with
/// it. A picture that was drawn when no stamp in its part of the tree was newer than its own still holds.
/// </summary>
public sealed partial class SceneObject
{
    /// <summary>The last change to this object itself: its place, size, turn, opacity, switch, layer, components, children.</summary>
    internal long OwnLooks { get; private set; }

    /// <summary>The last change to this object or anything below it.</summary>
    internal long TreeLooks { get; private set; }

    /// <summary>Notes a change that can alter what this object or anything below it shows.</summary>
    internal void Touch()
    {
        long now = Run.NextLooks();
        OwnLooks = now;
        for (var item = this; item != null; item = item.Parent)
            item.TreeLooks = now;
    }

    /// <summary>A change among the siblings: in the parent, or in the list of top-level objects.</summary>
    private void TouchSiblings()
    {
        if (Parent != null)
            Parent.Touch();
        else
            Run.TouchRoots();
    }
}
