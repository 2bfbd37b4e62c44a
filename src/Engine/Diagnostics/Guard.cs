namespace PellucorGames.Engine;

/// <summary>Runs other people's code so that its failure is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(static run => run?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Raises an event so that one listener's failure does not keep the others from being told.</summary>
    public static void RunEach(Action? listeners) => RunEach(listeners, static listener => listener());

    /// <inheritdoc cref="RunEach(Action)"/>
    public static void RunEach<TListener>(TListener? listeners, Action<TListener> call) where TListener : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run(call, listener);
    }
}
