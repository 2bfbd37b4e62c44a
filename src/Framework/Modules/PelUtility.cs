namespace PellucorGames.Toolwick;

/// <summary>Finds configuration assets.</summary>
public static class PelUtility
{
    /// <summary>The asset "Config/" + the class's name; null when it is missing or malformed.</summary>
    public static T? LoadConfig<T>() where T : class => Assets.Load<T>("Config/" + typeof(T).Name);
}
