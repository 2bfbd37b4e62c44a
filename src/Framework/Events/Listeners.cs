namespace PellucorGames.Toolwick;

/// <summary>Raises an event so that one listener's failure is logged and the others are still told.</summary>
public static class Listeners
{
    public static void Tell(Action? listeners) => Tell(listeners, static listener => listener());

    public static void Tell<TListener>(TListener? listeners, Action<TListener> call) where TListener : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Run(call, listener);
    }
}
