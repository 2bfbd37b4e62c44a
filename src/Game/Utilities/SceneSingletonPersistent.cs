namespace Smudge.Utilities;

/// <summary>A component whose first copy survives scene loads. Unlike <see cref="Singleton{T}"/>, asking makes none.</summary>
public abstract class SceneSingletonPersistent<T> : Component where T : SceneSingletonPersistent<T>
{
    public static T? Instance { get => field is { IsAlive: true } ? field : null; private set; }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Instance = (T)this;
        Owner.SurviveSceneLoads();
    }
}
