namespace PellucorGames.Engine;

/// <summary>The loaded scenes and their top-level objects. A scene is loaded from the template of its name.</summary>
public static class Stage
{
    private static readonly List<SceneObject> RootObjects = [];
    private static readonly List<Scene> Loaded = [];

    /// <summary>The top-level objects, back to front.</summary>
    public static IReadOnlyList<SceneObject> Roots => RootObjects;

    /// <summary>The scene that new top-level objects join: the oldest one still loaded.</summary>
    public static Scene? ActiveScene => Loaded.FirstOrDefault();

    /// <summary>Every object that is shown, in drawing order.</summary>
    public static IEnumerable<SceneObject> ActiveObjects =>
        RootObjects.ToArray().SelectMany(root => root.Subtree()).Where(node => node.IsActiveInTree);

    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>The matching components of the active objects.</summary>
    public static IEnumerable<T> FindAll<T>() where T : class => ActiveObjects.SelectMany(node => node.Components.OfType<T>());

    /// <summary>Loads a scene beside the loaded ones, in the next frame.</summary>
    public static SceneLoad LoadAdditive(string name)
    {
        var load = new SceneLoad();
        App.Post(() =>
        {
            Guard.Run(Load, name);
            load.Progress = 1;
        });
        return load;
    }

    /// <summary>Destroys the scene's objects, except those that survive scene loads.</summary>
    public static void Unload(Scene scene)
    {
        Loaded.Remove(scene);
        foreach (var root in RootObjects.Where(root => root.Scene == scene).ToList())
            root.Destroy();
    }

    internal static void Load(string name)
    {
        var template = Templates.Find(name) ?? throw new InvalidOperationException($"There is no scene \"{name}\".");
        var scene = new Scene(name);
        Loaded.Add(scene);

        // The builder may make further top-level objects; they belong to the new scene too.
        var earlier = RootObjects.ToHashSet();
        var root = template.Build(parent: null);
        foreach (var added in RootObjects.Where(added => !earlier.Contains(added) && added.Scene is not null))
            added.Scene = scene;
        root.SetActive(true);
    }

    internal static void AddRoot(SceneObject root)
    {
        root.Scene = ActiveScene;
        Insert(root);
    }

    internal static void RemoveRoot(SceneObject root) => RootObjects.Remove(root);

    internal static void Restack(SceneObject root)
    {
        if (RootObjects.Remove(root))
            Insert(root);
    }

    internal static void DestroyEverything()
    {
        foreach (var root in Enumerable.Reverse(RootObjects).ToList())
            root.Destroy();
    }

    private static void Insert(SceneObject root) =>
        RootObjects.Insert(RootObjects.FindLastIndex(other => other.Depth <= root.Depth) + 1, root);
}
