namespace Smudge.Utilities;

/// <summary>A component of which one lives for the whole run, found or made when it is first asked for.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance is { IsAlive: true } known ? known : _instance = Stage.Find<T>() ?? Create();

    public static bool IsActive => _instance is { IsAlive: true };

    /// <summary>The created step of the one that stays; a second copy destroys its object and never gets here.</summary>
    protected virtual void OnRegistered() { }

    protected sealed override void OnCreated()
    {
        if (IsActive && _instance != this)
        {
            Owner.Destroy();
            return;
        }

        _instance = (T)this;
        Owner.SurviveSceneLoads();
        OnRegistered();
    }

    private static T Create() => new SceneObject(typeof(T).ToString()).Add<T>();
}
