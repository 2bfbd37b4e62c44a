namespace PellucorGames.Engine;

/// <summary>The loaded scenes and their top-level objects. A scene is loaded from the template of its name.</summary>
public static class Stage
{
    private static readonly List<SceneObject> RootObjects = [];
    private static readonly List<Scene> Loaded = [];
    private static Built? _ahead;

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

    /// <summary>Loads a scene beside the loaded ones, as posted work runs: see <see cref="App.Post"/>.</summary>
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

    /// <summary>
    /// Makes a scene's objects now, hidden and with none of their components created, for its next load to show: a frame
    /// with time to spare pays for building them, rather than the frame of the load. One scene is held so; building
    /// another frees it. Only the scene's own tree waits: any other top-level object that its builder makes is as the
    /// builder leaves it, and joins the scene when that is loaded.
    /// </summary>
    public static void BuildAhead(string name)
    {
        foreach (var root in _ahead?.Roots ?? [])
            root.Destroy();
        _ahead = null;
        try
        {
            if (Templates.Find(name) is { } template)
                _ahead = Build(name, template);
        }
        catch (Exception)
        {
            // The load builds it again, and reports the fault there.
        }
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

        // What was built ahead for this name is let go, taken or not: a tree that its scene destroyed is built again.
        var ahead = _ahead?.Name == name ? _ahead : null;
        if (ahead is not null)
            _ahead = null;
        var built = ahead is { Roots: [{ IsAlive: true }, ..] } ? ahead : Build(name, template);

        // What was built ahead stacks above what has been made since, as it would if it were built now.
        foreach (var root in built.Roots.Where(root => root.IsAlive && root.Scene is not null))
        {
            root.Scene = scene;
            Restack(root);
        }

        built.Roots[0].SetActive(true);
    }

    /// <summary>The template's tree first, and then the further top-level objects that its builder makes.</summary>
    private static Built Build(string name, Template template)
    {
        var earlier = RootObjects.ToHashSet();
        var root = template.Build(parent: null);
        return new Built(name, [root, .. RootObjects.Where(added => !earlier.Contains(added) && added != root)]);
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

    private sealed record Built(string Name, List<SceneObject> Roots);

    private static void Insert(SceneObject root) =>
        RootObjects.Insert(RootObjects.FindLastIndex(other => other.Depth <= root.Depth) + 1, root);
}
