/*
 * Checks how singletons come into being and how the asynchronous ones treat a second result. Lamp,
 * Beacon and Signal are minimal subclasses, one for each base class. Beacon and Signal share
 * FailThenSucceed as their start work, so any difference between them comes from their base
 * classes.
 */
using PellucorGames.Toolwick;
using static PellucorGames.Toolwick.InitializationResult;

namespace Smudge.Tests.Framework;

public class SingletonTests
{
    [Fact]
    public void A_placed_component_is_found_and_a_missing_one_is_made() => Fresh.Engine(app =>
    {
        var placed = new SceneObject("placed").Add<Lamp>();

        Assert.Same(placed, Lamp.Instance);
        // No Beacon was placed, so reading Instance makes one, on an owner named after the type in
        // brackets.
        Assert.Equal("[Beacon]", Beacon.Instance.Owner.Name);
        Assert.Single(Stage.FindAll<Beacon>());
    });

    [Fact]
    public void Nothing_is_made_once_the_application_quits() => Fresh.Engine(app =>
    {
        App.Quit();

        Assert.Null(Lamp.Instance);
        // Asked twice on purpose: both reads give null, but the message is logged only once.
        Assert.Null(Lamp.Instance);
        Assert.Equal(["Lamp has already destroyed, returning null."], app.Logs);
    });

    [Fact]
    public void A_second_result_reaches_no_waiter_and_changes_only_a_components_state() => Fresh.Engine(app =>
    {
        List<string> heard = [];
        Beacon.Instance.WhenInitialized(() => heard.Add("beacon"));
        Beacon.Instance.WhenReady(result => heard.Add($"beacon {result}"));
        Signal.Instance.WhenInitialized(() => heard.Add("signal"));
        Signal.Instance.WhenFailedToInitialize(() => heard.Add("signal failed"));

        Beacon.Instance.Initialize();
        Signal.Instance.Initialize();

        Assert.Equal(["beacon FailedToInitialize", "signal failed"], heard);
        Assert.True(Beacon.Instance.IsReady && Signal.Instance.IsReady);
        // The component's state takes the second result while the plain singleton keeps its first.
        // The waiters of both have heard the failure alone.
        Assert.Equal((Initialized, FailedToInitialize), (Beacon.Instance.State.Value, Signal.Instance.State));
    });

    /// <summary>
    /// Reports both results within the one call, so the second arrives after the waiters have been
    /// answered.
    /// </summary>
    private static void FailThenSucceed(Action<InitializationResult> setResult)
    {
        setResult(FailedToInitialize);
        setResult(Initialized);
    }

    private sealed class Lamp : SingletonBehaviour<Lamp>;

    private sealed class Beacon : AsyncSingletonBehaviour<Beacon>
    {
        protected override void Initialize(Action<InitializationResult> setResult) => FailThenSucceed(setResult);
    }

    private sealed class Signal : AsyncSingleton<Signal>
    {
        protected override void Initialize(Action<InitializationResult> setResult) => FailThenSucceed(setResult);
    }
}
