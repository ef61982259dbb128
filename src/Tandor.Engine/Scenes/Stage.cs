/*
 * Queues scene loads and unloads until ApplyRequests runs them in the order they were requested.
 * Loaded holds the base scene at index 0, which is Active, and then the scenes loaded on top. A
 * load that is not on top empties that list first but leaves Lasting alone.
 */
namespace Tandor.Engine;

/// <summary>The scenes of one run.</summary>
internal sealed class Stage(IReadOnlyList<SceneDefinition> definitions)
{
    private readonly Queue<Action> requests = new();
    private Scene? building;

    public List<Scene> Loaded { get; } = [new Scene("", -1)];

    /// <summary>Holds the objects that outlive scene loads.</summary>
    public Scene Lasting { get; } = new("Lasting", -1);

    public Scene Active => Loaded[0];

    /// <summary>The scene that a new top-level object joins.</summary>
    public Scene Receiving => building ?? Active;

    public bool HasRequests => requests.Count > 0;

    public int IndexOf(string name)
    {
        for (int i = 0; i < definitions.Count; i++)
        {
            if (definitions[i].Name == name)
                return i;
        }

        throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
    }

    public void RequestLoad(int index, bool onTop) => requests.Enqueue(() => Load(index, onTop));

    public void RequestUnload(string name) => requests.Enqueue(() => Unload(name));

    public void ApplyRequests()
    {
        // The count is read once, so a request queued meanwhile, as by a scene's Build, waits for
        // the next call.
        for (int left = requests.Count; left > 0; left--)
            Run.Current.Guard(requests.Dequeue());
    }

    public void DestroyAll()
    {
        ClearLoaded();
        Lasting.Clear();
    }

    private void Load(int index, bool onTop)
    {
        var scene = new Scene(definitions[index].Name, index);
        if (!onTop)
        {
            // Scenes are cleared while still listed, because Active fails on an empty list.
            ClearLoaded();
            Loaded.Clear();
        }

        Log.Debug($"Loading the scene {scene.Name}.");
        Loaded.Add(scene);
        // New top-level objects join this scene during Build, even when another one is Active.
        building = scene;
        Run.Current.Guard(definitions[index].Build);
        building = null;
    }

    private void Unload(string name)
    {
        int index = Loaded.FindIndex(scene => scene.Name == name);
        // Covers both an unknown name (-1) and the base scene (0), which must stay for Active.
        if (index < 1)
            return;

        Loaded[index].Clear();
        Loaded.RemoveAt(index);
    }

    private void ClearLoaded()
    {
        for (int i = Loaded.Count - 1; i >= 0; i--)
            Loaded[i].Clear();
    }
}
