namespace Orvelt.Util;

/// <summary>Delayed and repeating calls in game time, which end with their host.</summary>
public static class SuperInvokeUtil
{
    /// <summary>Runs the action once. Even without a delay that is in a later frame.</summary>
    public static Routine SuperInvoke(this Component host, Action? action, float delay = 0) =>
        host.StartRoutine(Once(action, delay));

    public static Routine SuperInvoke(this Component host, Action? action, float delay, float repeatEvery) =>
        host.SuperInvoke(_ => action?.Invoke(), delay, repeatEvery);

    /// <summary>Hands the action the number of each run, from 1.</summary>
    public static Routine SuperInvoke(
        this Component host, Action<int>? action, float delay, float repeatEvery, int? repeatCount = null) =>
        host.StartRoutine(Repeat(action, delay, repeatEvery, repeatCount));

    private static IEnumerator<Wait> Once(Action? action, float delay)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    private static IEnumerator<Wait> Repeat(Action<int>? action, float delay, float repeatEvery, int? repeatCount)
    {
        yield return Wait.Seconds(delay);
        for (int run = 1; repeatCount is null || run <= repeatCount; run++)
        {
            action?.Invoke(run);
            yield return Wait.Seconds(repeatEvery);
        }
    }
}
