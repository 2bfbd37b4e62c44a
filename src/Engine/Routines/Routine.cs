/*
 * Keeps the live routines in one shared list and advances each at most once a frame. Start runs
 * the first step inside the call and lists the routine; after that StepAll resumes those whose
 * current wait is over. Stopping only sets IsDone, and the entry stays listed until StepAll sweeps
 * it out at its end.
 */
namespace PellucorGames.Engine;

/// <summary>Code that runs across frames on behalf of a component; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : IPending
{
    private static readonly List<Routine> All = [];

    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private long _lastFrame;

    private Routine(Component owner, IEnumerator<Wait> steps) => (_owner, _steps) = (owner, steps);

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        // A routine whose owner is hidden is born done: it is not listed and none of its steps
        // run.
        var routine = new Routine(owner, steps) { IsDone = !owner.Owner.IsActiveInTree };
        if (!routine.IsDone)
        {
            All.Add(routine);
            routine.Step(first: true);
        }

        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in All)
            routine.IsDone |= routine._owner == owner;
    }

    internal static void StopHidden()
    {
        foreach (var routine in All)
            routine.IsDone |= !routine._owner.Owner.IsActiveInTree;
    }

    internal static void StepAll()
    {
        // Goes by index because a step may start routines, which append to the list and would
        // break a foreach. Their _lastFrame is already this frame, so they are passed over.
        for (int i = 0; i < All.Count; i++)
        {
            if (!All[i].IsDone && All[i]._lastFrame != Time.FrameCount)
                All[i].Step(first: false);
        }

        All.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>The real time at which the soonest of the routines' real-time waits falls due; null when none waits so.</summary>
    internal static double? SoonestRealDeadline()
    {
        double soonest = double.PositiveInfinity;
        foreach (var routine in All)
        {
            if (!routine.IsDone)
                soonest = Math.Min(soonest, routine._steps.Current.RealDue);
        }

        return double.IsPositiveInfinity(soonest) ? null : soonest;
    }

    private void Step(bool first)
    {
        _lastFrame = Time.FrameCount;
        try
        {
            // Before the first step there is no yielded wait to test, so Current is not read.
            if ((first || _steps.Current.IsOver) && !_steps.MoveNext())
                IsDone = true;
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception, _owner);
        }
    }
}
