/*
 * Holds the running components sorted by FrameOrder and hands them their frame and late frame
 * steps. RunStarted first starts newcomers, then steps a copy of the list. A component that stops
 * running mid-pass is skipped, and one added mid-pass waits for the next.
 */
namespace PellucorGames.Engine;

/// <summary>The running components, in the order in which they take their steps.</summary>
internal static class FrameLoop
{
    private static readonly List<Component> Running = [];

    // Steps add and remove components, so each pass walks a copy.
    private static readonly List<Component> Pass = [];
    private static bool _someNeedStart;

    public static void Add(Component component)
    {
        int index = Running.Count;
        // Passes only higher orders, so equals keep arrival order: adding 0 to 0, 0, 5 gives index
        // 2.
        while (index > 0 && Running[index - 1].FrameOrder > component.FrameOrder)
            index--;
        Running.Insert(index, component);
        _someNeedStart |= !component.HasStarted;
    }

    public static void Remove(Component component) => Running.Remove(component);

    public static void RunFrameStep() => RunStarted(static component => component.OnFrame());

    public static void RunLateStep() => RunStarted(static component => component.OnLateFrame());

    public static void Notify(Action<Component> notice)
    {
        foreach (var component in Running.ToArray())
        {
            if (component.IsRunning)
                Guard.Run(notice, component);
        }
    }

    private static void RunStarted(Action<Component> step)
    {
        while (_someNeedStart)
        {
            // Cleared before the round, so that a component added during an OnStart sets it again
            // and gets another round.
            _someNeedStart = false;
            Notify(StartOnce);
        }

        Pass.AddRange(Running);
        foreach (var component in Pass)
        {
            if (component is { IsRunning: true, HasStarted: true })
                Guard.Run(step, component);
        }

        Pass.Clear();
    }

    private static void StartOnce(Component component)
    {
        if (component.HasStarted)
            return;

        // Set first, so an OnStart that throws or re-enables its component is not repeated.
        component.HasStarted = true;
        component.OnStart();
    }
}
