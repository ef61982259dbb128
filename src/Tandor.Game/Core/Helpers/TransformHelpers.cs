namespace Tandor.Game.Core;

public static class TransformHelpers
{
    /// <summary>Destroys the active children; hidden ones stay.</summary>
    public static void ClearChildren(SceneObject container)
    {
        foreach (var child in container.Children.Where(child => child.IsActive).ToList())
            child.Destroy();
    }
}
