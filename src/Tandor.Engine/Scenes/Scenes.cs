namespace Tandor.Engine;

/// <summary>Loads scenes and finds objects in them. Loading and unloading take effect at the start of the next tick.</summary>
public static class Scenes
{
    /// <summary>The scene last loaded alone. New top-level objects join it.</summary>
    public static Scene Active => Stage.Active;

    /// <summary>The active scene, then those loaded on top of it.</summary>
    public static IReadOnlyList<Scene> Loaded => Stage.Loaded;

    public static bool IsChanging => Stage.HasRequests;

    private static Stage Stage => Run.Current.Stage;

    public static void Load(string name) => Load(Stage.IndexOf(name));

    public static void Load(int buildIndex) => Stage.RequestLoad(buildIndex, onTop: false);

    public static void LoadOnTop(string name) => Stage.RequestLoad(Stage.IndexOf(name), onTop: true);

    public static void Unload(string name) => Stage.RequestUnload(name);

    public static bool IsLoaded(string name) => Stage.Loaded.Exists(scene => scene.Name == name);

    /// <summary>The first shown object of that name, looking in the active scene first.</summary>
    public static SceneObject? Find(string name) => All().FirstOrDefault(item => item.Name == name);

    /// <summary>The first such component on a shown object.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>() where T : class =>
        All().SelectMany(item => item.ComponentList.OfType<T>().ToList());

    public static List<SceneObject> FindTagged(string tag) => [.. All().Where(item => item.Tag == tag)];

    /// <summary>Every shown object, those that outlive scenes last.</summary>
    public static IEnumerable<SceneObject> All() =>
        Stage.Loaded.Append(Stage.Lasting).SelectMany(scene => scene.RootList).ToList().SelectMany(root => root.Tree());
}
