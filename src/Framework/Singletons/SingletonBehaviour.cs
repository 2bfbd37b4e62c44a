namespace PellucorGames.Toolwick;

/// <summary>A component with one instance: the one that a scene holds, or else one made on first use and kept.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>, new()
{
    private static readonly Lock Gate = new();
    private static T? _instance;
    private static bool _resolved;
    private static bool _shuttingDown;

    /// <summary>Null, after a warning, in one case only: the first use comes when the application is shutting down.</summary>
    public static T Instance => Resolve()!;

    /// <summary>As <see cref="Instance"/>, for code that may run during the shutdown.</summary>
    protected static T? Resolve()
    {
        lock (Gate)
        {
            if (_resolved)
                return _instance;

            _resolved = true;
            if (_shuttingDown || App.IsQuitting)
                Log.Warning(typeof(T).Name + " has already destroyed, returning null.");
            else if ((_instance = Stage.Find<T>()) is null)
                Place($"[{typeof(T).Name}]", _instance = new T());
            return _instance;
        }
    }

    protected override void OnQuit() => _shuttingDown = true;

    protected override void OnDestroyed() => _shuttingDown = true;

    private protected static void Place(string name, T component)
    {
        var owner = new SceneObject(name);
        owner.SurviveSceneLoads();
        owner.Add(component);
    }
}
