namespace Tandor.Engine;

public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The component that the object's template is known to carry.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this object or below it.</summary>
    public T? GetBelow<T>(bool includeHidden = false) where T : class => GetAllBelow<T>(includeHidden).FirstOrDefault();

    /// <summary>Every such component on this object and below it, in hierarchy order.</summary>
    public List<T> GetAllBelow<T>(bool includeHidden = false) where T : class =>
        [.. Tree(includeHidden).SelectMany(item => item.components).OfType<T>()];

    /// <summary>The first object of that name below this one, at any depth.</summary>
    public SceneObject? Find(string name, bool includeHidden = true) =>
        Tree(includeHidden).Find(item => item != this && item.Name == name);

    /// <summary>A copy of the list of this object and all below it, in hierarchy order.</summary>
    public List<SceneObject> Tree(bool includeHidden = false)
    {
        var found = new List<SceneObject>();
        Collect(this);
        return found;

        void Collect(SceneObject item)
        {
            if (!includeHidden && !item.IsShown)
                return;

            found.Add(item);
            foreach (var child in item.children)
                Collect(child);
        }
    }
}
