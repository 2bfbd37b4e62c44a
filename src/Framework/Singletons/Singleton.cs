namespace PellucorGames.Toolwick;

/// <summary>A class with one instance, made on first use from whichever thread.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly Lazy<T> Holder = new(static () => new T());

    public static T Instance => Holder.Value;
}
