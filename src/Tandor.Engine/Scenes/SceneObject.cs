namespace Tandor.Engine;

/// <summary>A named node of a scene: a place in the hierarchy and a set of components.</summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private Scene scene;

    /// <summary>Makes an object below <paramref name="parent"/>, at its origin, or at the top of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Run = Run.Current;
        Id = Run.Steps.NextOrder();
        Name = name;
        Parent = parent;
        Layer = parent?.Layer ?? 0;
        IsDestroyed = parent?.IsDestroyed ?? false;
        IsShown = parent?.IsShown ?? true;
        scene = Run.Stage.Receiving;
        Siblings.Add(this);
        Touch();
        TouchSiblings();
    }

    /// <summary>Unique within the run.</summary>
    public long Id { get; }

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>The drawing layer, 0 to 31, that a camera's mask selects.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Touch();
        }
    }

    /// <summary>
    /// The children stand side by side, so those of one depth may be drawn in whatever order is quickest.
    /// Not for an object below another such.
    /// </summary>
    public bool BatchesChildren { get; init; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The live list: copy it before destroying or moving children in a loop.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public Scene Scene => Parent?.Scene ?? scene;

    /// <summary>This object's own switch; see <see cref="IsShown"/>.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether this object and all above it are active, and it is not destroyed.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the siblings. On a canvas, later siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                TouchSiblings();
            }
        }
    }

    internal Run Run { get; }

    internal List<Component> ComponentList => components;

    internal List<SceneObject> ChildList => children;

    private List<SceneObject> Siblings => Parent?.children ?? scene.RootList;

    public SceneObject Child(string name) => new(name, this);

    /// <summary>Adds a component and runs its creation step.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        Touch();
        component.Attach(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public SceneObject SetActive(bool active)
    {
        if (IsActive != active)
            Touch();
        IsActive = active;
        RefreshShown();
        return this;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPlace = true)
    {
        if (IsDestroyed)
            return;

        var (matrix, depth) = (WorldMatrix, Position.Z);
        scene = Scene;
        TouchSiblings();
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Touch();
        TouchSiblings();

        if (keepWorldPlace && rect == null)
            PlaceInWorld(matrix, depth);
        if (parent is { IsDestroyed: true })
            Destroy();
        RefreshShown();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SetLayerWithChildren(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerWithChildren(layer);
    }

    /// <summary>Lets this top-level object outlive the scene that it was made in.</summary>
    public SceneObject KeepAcrossScenes()
    {
        if (Parent == null && scene.RootList.Remove(this))
        {
            scene = Run.Stage.Lasting;
            scene.RootList.Add(this);
            Run.TouchRoots();
        }

        return this;
    }

    /// <summary>Ends this object and all below it. They count as absent from this moment.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        TouchSiblings();
        Siblings.Remove(this);
        var ended = new List<Component>();
        MarkDestroyed(ended);
        foreach (var component in ended)
            component.End();
    }

    public void DestroyChildren()
    {
        while (!IsDestroyed && children.Count > 0)
            children[^1].Destroy();
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component)
    {
        components.Remove(component);
        Touch();
    }

    private void MarkDestroyed(List<Component> ended)
    {
        IsDestroyed = true;
        IsShown = false;
        foreach (var component in components)
        {
            component.MarkDestroyed();
            ended.Add(component);
        }

        foreach (var child in children)
            child.MarkDestroyed(ended);
    }

    private void RefreshShown()
    {
        bool shown = IsActive && !IsDestroyed && (Parent?.IsShown ?? true);
        if (shown == IsShown)
            return;

        IsShown = shown;
        for (int i = 0; i < components.Count; i++)
        {
            if (shown)
                components[i].QueueStart();
            else
                components[i].Hide();
        }

        for (int i = 0; i < children.Count; i++)
            children[i].RefreshShown();
    }
}
