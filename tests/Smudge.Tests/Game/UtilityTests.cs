/*
 * Checks the shared helpers: the two kinds of singleton, repeated delayed calls and the building
 * of event parameters. Each test runs in a fresh engine without the game, and complaints are read
 * from the app's error list.
 */
using Orvelt.Util;
using Smudge.Reporting;
using Smudge.Utilities;

namespace Smudge.Tests.Game;

public class UtilityTests
{
    [Fact]
    public void A_singleton_is_made_on_demand_and_a_second_copy_destroys_itself() => Fresh.Engine(_ =>
    {
        // Has to come before the first use of Instance, which creates the object.
        Assert.False(Lasting.IsActive);
        var first = Lasting.Instance;

        var second = new SceneObject("second").Add<Lasting>();

        Assert.Equal((true, false), (first.IsAlive, second.IsAlive));
        Assert.Same(first, Lasting.Instance);
    });

    [Fact]
    public void A_scene_singleton_complains_once_of_a_twin() => Fresh.Engine(app =>
    {
        var first = new SceneObject("first").Add<Local>();
        new SceneObject("second").Add<Local>();

        // Instance is read twice to show that the twin is reported once and not at each read.
        Assert.Equal([first, first], [Local.Instance, Local.Instance]);
        Assert.Equal(["There is more than one Local in the scene."], app.Errors);
    });

    [Fact]
    public void A_counted_call_runs_so_often_and_an_endless_one_ends_with_its_host() => Fresh.Engine(app =>
    {
        var host = new SceneObject("host").Add<Local>();
        List<int> runs = [];
        int endless = 0;
        // Runs at 1, 2 and 3 seconds and is passed the run's number, counting from 1.
        host.SuperInvoke(runs.Add, delay: 1, repeatEvery: 1, repeatCount: 3);
        host.SuperInvoke(() => endless++, delay: 1, repeatEvery: 1);

        // The endless call runs at 1 to 5 seconds; the further wait after the host is destroyed
        // must add nothing.
        app.Wait(5.5);
        host.Owner.Destroy();
        app.Wait(5);

        Assert.Equal([1, 2, 3], runs);
        Assert.Equal(5, endless);
    });

    [Fact]
    public void An_odd_number_of_parameters_gives_none() => Fresh.Engine(app =>
    {
        Assert.Null(CreateParameters.CreateParameter("LevelID", "1", "Rating"));
        Assert.Equal(["Args Needs To Be Divisible By 2"], app.Errors);
    });

    private sealed class Lasting : Singleton<Lasting>;

    private sealed class Local : SceneSingleton<Local>;
}
