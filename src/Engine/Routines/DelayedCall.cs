namespace PellucorGames.Engine;

/// <summary>Calls for later, for code without an object of its own. Each runs in a later frame, unless stopped.</summary>
public static class DelayedCall
{
    private static Runner? _runner;

    public static Routine After(double gameSeconds, Action action) => Schedule(Wait.Seconds(gameSeconds), action);

    public static Routine AfterRealTime(double seconds, Action action) => Schedule(Wait.RealSeconds(seconds), action);

    private static Routine Schedule(Wait wait, Action action)
    {
        if (_runner is null)
        {
            _runner = new SceneObject("[DelayedCall]").Add<Runner>();
            _runner.Owner.SurviveSceneLoads();
        }

        return _runner.StartRoutine(Call(wait, action));
    }

    private static IEnumerator<Wait> Call(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private sealed class Runner : Component;
}
