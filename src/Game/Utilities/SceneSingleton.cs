namespace Smudge.Utilities;

/// <summary>A component of which a scene has one, and which goes with that scene.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    public static T Instance => field is { IsAlive: true } ? field : field = FindOrCreate();

    private static T FindOrCreate()
    {
        var found = Stage.FindAll<T>().ToList();
        if (found.Count > 1)
            Log.Error($"There is more than one {typeof(T).Name} in the scene.");
        return found.FirstOrDefault() ?? new SceneObject("").Add<T>();
    }
}
