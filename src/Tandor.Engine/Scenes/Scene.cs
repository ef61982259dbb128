namespace Tandor.Engine;

/// <summary>A scene that can be loaded by name. Its place in the run's list is its build index.</summary>
public sealed record SceneDefinition(string Name, Action Build);

/// <summary>A loaded scene.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex) => (Name, BuildIndex) = (name, buildIndex);

    public string Name { get; }

    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal void Clear()
    {
        while (RootList.Count > 0)
            RootList[0].Destroy();
    }
}
