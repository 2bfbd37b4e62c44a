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
}
