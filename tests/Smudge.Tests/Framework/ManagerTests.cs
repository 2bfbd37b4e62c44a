/*
 * Runs the save, pause, reachability and timeout managers against the simulated player, whose Wait
 * moves the clock. The tests collect what subscribers hear in a list and compare the whole list,
 * so a missing, repeated or misordered call fails them.
 */
using PellucorGames.Toolwick.Managers;

namespace Smudge.Tests.Framework;

public class ManagerTests
{
    [Fact]
    public void Leaving_returning_and_quitting_each_ask_everyone_to_save_once() => Fresh.Modules(app =>
    {
        List<bool> savedWhilePaused = [];
        // Subscribed first and throwing on each save, so the second subscriber is reached only if
        // failures are contained. Five recorded saves therefore go with five exceptions.
        GlobalEventsManager.Save.Subscribe(() => throw new IOException("One owner's failure must not cost the others theirs."));
        GlobalEventsManager.Save.Subscribe(() => savedWhilePaused.Add(PauseStateManager.Paused));

        app.Blur();
        app.Focus();
        Focus.Take().Dispose();
        // From here the getter's answer decides Paused, so the last value is false although the
        // application has lost focus.
        PauseStateManager.SetExternalPauseStateGetter(() => false);
        app.Blur();
        App.Quit();

        Assert.Equal([true, false, true, false, false], savedWhilePaused);
        Assert.Equal(5, app.TakeExceptions().Count);
    });

    [Fact]
    public void A_change_of_reachability_is_announced_once_at_the_next_poll_even_while_game_time_stands() => Fresh.Engine(app =>
    {
        List<NetworkReachability> heard = [];
        InternetConnectionManager.Inject();
        InternetConnectionManager.NetworkReachabilityChanged += heard.Add;
        // With game time stopped, only a poll that runs on real time can notice the change. It
        // comes between 1.9 and 2.1 seconds, and until then the property keeps its old value too.
        Time.Scale = 0;

        Network.ForcedOffline = true;
        app.Wait(1.9);
        Assert.NotEqual(NetworkReachability.NotReachable, InternetConnectionManager.NetworkReachability);
        app.Wait(0.2);
        Assert.Single(heard);
        app.Wait(5);

        Assert.Equal([NetworkReachability.NotReachable], heard);
    });

    [Fact]
    public void The_first_listener_sets_one_deadline_for_everyone() => Fresh.Engine(app =>
    {
        List<string> released = [];
        void Listen(string who) => TimeoutManager.Instance.StartListeningForTimeout(
            TimeoutManager.InitializationContext, () => released.Add($"{who} at {Time.RealNow:0}"));

        Listen("first");
        app.Wait(9);
        Listen("second");
        app.Wait(3);
        Listen("late");

        // The first call at 0 sets the deadline to 10, and the one at 9 joins it instead of
        // getting its own ten seconds. At 12 the context has expired, so the late listener is
        // called at once.
        Assert.Equal(["first at 10", "second at 10", "late at 12"], released);
    });

    [Fact]
    public void A_context_armed_twice_expires_at_the_earlier_deadline_and_calls_each_listener_once() => Fresh.Engine(app =>
    {
        var timeouts = TimeoutManager.Instance;
        List<double> fired = [];
        Action callback = () => fired.Add(Math.Round(Time.RealNow)), stopped = () => fired.Add(-1);
        // Stopping a listener on a context that does not exist yet must do no harm.
        timeouts.StopListeningForTimeout("banner", callback);

        timeouts.CreateContext("banner", 2);
        timeouts.StartListeningForTimeout("banner", callback);
        timeouts.StartListeningForTimeout("banner", stopped);
        timeouts.StopListeningForTimeout("banner", stopped);
        timeouts.CreateContext("banner", 4);
        timeouts.StartListeningForTimeout("banner", callback);
        app.Wait(5);
        timeouts.CreateContext("banner", 1);
        timeouts.StartListeningForTimeout("banner", callback);
        app.Wait(5);

        // The second creation asks for 4 seconds but leaves the deadline at 2, and the callback
        // added twice runs once. After expiry the name can be used again: created at 5 with 1
        // second, it fires at 6. A -1 would mean that the stopped listener ran.
        Assert.Equal([2, 6], fired);
    });
}
