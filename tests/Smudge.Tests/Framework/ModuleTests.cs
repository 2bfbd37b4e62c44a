/*
 * Follows the start of modules, bridges and services, from the first Initialize to the result that
 * waiters hear. WithGadget puts a configuration on a device and runs the body in a fresh engine.
 * Listen records the callbacks of a starter and Lines cuts its log down to the bare messages, so
 * that a test can compare both in order. Connectivity is switched through Network.ForcedOffline,
 * and InternetConnectionManager must be injected for a test that relies on the network's return.
 */
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Managers;
using static PellucorGames.Toolwick.InitializationResult;

namespace Smudge.Tests.Framework;

public class ModuleTests
{
    private const string Offline = "App is offline, will initialize again after being online.";

    /// <summary>How a line made from a format and its values ends: with a blank after the application's identifier.</summary>
    private const string FormattedLineEnd = "\n[com.pellucor.smudge] ";

    [Fact]
    public void A_module_starts_once_and_only_its_first_result_counts() => WithGadget("{ 'AutoInitialize': true }", app =>
    {
        var gadget = Gadget.Instance;
        var heard = Listen(gadget);
        Action<InitializationResult>? report = null;
        // Keeping the callback instead of calling it holds the module in its initializing state,
        // so the calls below meet a start that is under way.
        gadget.Work = setResult => report = setResult;

        Gadget.Inject();
        gadget.Initialize();
        app.Wait(0.5);
        Assert.False(Gadget.Spin());
        Assert.Equal(0, gadget.InitializationDuration);
        report!(Initialized);
        // A result after the first is dropped: no waiter hears it and no line is logged for it.
        report(FailedToInitialize);
        gadget.Initialize();

        Assert.True(Gadget.Spin());
        Assert.Equal([Gadget.Config], gadget.Registered);
        Assert.Equal(["ready: Initialized", "initialized"], heard);
        // Listeners added after the start has finished are called at once, with the same result
        // and in the same order.
        Assert.Equal(heard, Listen(gadget));
        Assert.Equal(0.5, gadget.InitializationDuration, 2);
        Assert.Equal(
        [
            "Auto Initializing",
            "Initializing...",
            "Already initializing!",
            "Attempted to Spin before service initialization",
            $"Initialization complete with result: Initialized. It took {gadget.InitializationDuration} seconds.",
            "Already initialized!",
        ], Lines(app, "GADGET"));
    });

    [Fact]
    public void A_module_and_a_bridge_that_start_offline_start_late_when_the_network_returns() => WithGadget("{}", app =>
    {
        Network.ForcedOffline = true;
        InternetConnectionManager.Inject();
        // Each list goes on filling after Listen returns, so it holds both the early failure and
        // the late success when it is checked.
        List<string>[] heard = [Listen(Gadget.Instance), Listen(GadgetBridge.Instance)];
        Gadget.Instance.Initialize();
        GadgetBridge.Instance.Initialize();
        app.Wait(5);
        Assert.False(Gadget.Instance.Ready || GadgetBridge.Instance.Ready);

        // The network returns, drops and returns again. Once started, both stay ready through the
        // loss, and the second return must not start them anew. Each wait of 2.1 seconds is long
        // enough for the poll to see the change.
        foreach (bool offline in new[] { false, true, false })
        {
            Network.ForcedOffline = offline;
            app.Wait(2.1);
            Assert.True(Gadget.Instance is { Ready: true, LateInitialized: true } && GadgetBridge.Instance.Ready);
        }

        // WhenReady delivers only the first result, here the failure. The late success reaches
        // those who wait for initialization, and them just once in spite of two returns.
        Assert.All(heard, one => Assert.Equal(["ready: FailedToInitialize", "failed", "initialized"], one));
        Assert.Equal("LateInitialization complete with result: Initialized. It took 0 seconds.", Lines(app, "GADGET")[^1]);
        Assert.Equal(
        [
            Offline,
            "Initialization complete with result: FailedToInitialize",
            "LateInitializing...",
            "LateInitialization complete with result: Initialized",
        ], Lines(app, "GADGETBRIDGE"));
        Assert.All(
            app.Logs.Where(line => line.Contains("complete with result")), line => Assert.EndsWith(FormattedLineEnd, line));
    });

    [Theory]
    [InlineData(null, "Config is not found!")]
    [InlineData("{ 'Enabled': false }", "Gadget is not enabled!")]
    public void A_module_without_a_usable_configuration_fails_for_good(string? config, string error) => WithGadget(config, app =>
    {
        // Starting offline and then going online would bring a late start for a module with a
        // usable configuration. Here the failure has to stand, with a single error and no second
        // round of callbacks.
        Network.ForcedOffline = true;
        InternetConnectionManager.Inject();
        var heard = Listen(Gadget.Instance);

        Gadget.Inject();
        Gadget.Instance.Initialize();
        Network.ForcedOffline = false;
        app.Wait(3);

        Assert.Equal(["ready: FailedToInitialize", "failed"], heard);
        Assert.Contains(error, Assert.Single(app.Errors));
        Assert.False(Gadget.Config.Enabled);
        // A disabled configuration is still registered, a missing one is not. Config can be read
        // in both cases and then says that it is not enabled.
        Assert.Equal(config is null ? 0 : 1, Gadget.Instance.Registered.Count);
    });

    [Fact]
    public void Neither_start_work_nor_a_waiter_that_throws_leaves_anyone_waiting() => WithGadget("{}", app =>
    {
        Gadget.Instance.Work = _ => throw new InvalidOperationException("work");
        Gadget.Instance.WhenReady(_ => throw new InvalidOperationException("waiter"));
        Gadget.Instance.WhenReady(null);
        var heard = Listen(Gadget.Instance);

        Gadget.Instance.Initialize();

        // The exception from the work becomes a failed result, and the one from the first waiter
        // does not keep the later ones from being called. Both are reported, while the null waiter
        // is accepted and adds no third.
        Assert.Equal(["ready: FailedToInitialize", "failed"], heard);
        Assert.Equal(2, app.TakeExceptions().Count);
    });

    [Theory]
    [InlineData(Initialized)]
    [InlineData(FailedToInitialize)]
    public void A_service_runs_deferred_calls_only_on_success(InitializationResult result) => WithGadget("{}", app =>
    {
        // Unlike a module, the service begins its start without a network, and its result comes
        // only from SetResult.
        Network.ForcedOffline = true;
        var service = GadgetService.Instance;
        service.WhenInitialized(() => service.Logger.Info("sent"), "Send");
        // An empty name still defers the call but leaves out the two lines that would announce it.
        service.WhenInitialized(() => service.Logger.Info("quietly sent"), "");

        service.Initialize();
        service.SetResult!(result);

        // Deferred calls run before the status line is written, in the order in which they were
        // added. After a failure they are not run.
        string[] deferred = result == Initialized ? ["sent", "Send invoked after successful initialization", "quietly sent"] : [];
        Assert.Equal(
        [
            "Send will be invoked after successful initialization",
            "Initializing...",
            .. deferred,
            $"Status: {result}. It took 0 seconds.",
        ], Lines(app, "GADGETSERVICE"));
        Assert.EndsWith(FormattedLineEnd, app.Logs.Single(line => line.Contains("Status: ")));
    });

    [Fact]
    public void A_debug_page_starts_its_module_and_folds_its_own_rows_away() => WithGadget("{}", app =>
    {
        string[] standard = ["Enabled", "Ready", "State", "LogFlags", "Initialize", "InitializationDuration"];
        Gadget.Inject();
        GadgetDebugger.Instance.Initialize();
        var page = app.OpenDebugPage("Gadget", expanded: false);
        Assert.Equal([.. standard, "ExpandOptions"], page.Rows);
        // State reads FailedToInitialize even before the module has been started, so Ready is the
        // row that tells whether it runs.
        Assert.Equal("FailedToInitialize", page["State"]);

        page.Press("Initialize");
        Assert.True(page.Value<bool>("Ready"));

        page.Press("ExpandOptions");
        page.Set("Cogs (1)", "2");
        // Rebuilding makes the rows again with the options folded, which is why they have to be
        // expanded a second time. The label then carries the new value, 2 instead of 1.
        page.Press("Rebuild");
        page.Press("ExpandOptions");
        Assert.Equal([.. standard, "CollapseOptions", "Cogs (2)", "Rebuild"], page.Rows);
    });

    [Fact]
    public void A_console_that_starts_too_late_gets_no_page() => WithGadget("{}", app =>
    {
        Gadget.Inject();
        // The console comes up 5.1 seconds after the module was injected. Six more seconds bring
        // no rows, so the page is not made up for later.
        app.Wait(5.1);

        DebugConsole.Start();
        app.Wait(6);

        Assert.Empty(new DebugPage("Gadget").Rows);
    });

    /// <summary>
    /// A null config gives a device without any Gadget configuration, which differs from "{}", a
    /// configuration with nothing set.
    /// </summary>
    private static void WithGadget(string? config, Action<TestPlayer> body)
    {
        using var device = config is null ? new Device() : Gadget.Configured(config);
        Fresh.Engine(device, body);
    }

    /// <summary>
    /// The three waiters are added in a fixed order, and the expected lists rely on it: "ready"
    /// comes before "initialized" or "failed".
    /// </summary>
    private static List<string> Listen<T>(GuardedSingleton<T> starter) where T : GuardedSingleton<T>, new()
    {
        List<string> heard = [];
        starter.WhenReady(result => heard.Add($"ready: {result}"));
        starter.WhenInitialized(() => heard.Add("initialized"));
        starter.WhenFailedToInitialize(() => heard.Add("failed"));
        return heard;
    }

    /// <summary>
    /// The closing bracket in the filter keeps GADGETSERVICE lines out of GADGET's. The slice skips
    /// the prefix with its two brackets and blank, 6 + 3 = 9 characters for GADGET, and stops
    /// before the line break that precedes the identifier. The prefix must be given in capitals, as
    /// it is logged.
    /// </summary>
    private static string[] Lines(TestPlayer app, string prefix) =>
    [
        .. app.Logs.Where(line => line.StartsWith($"[{prefix}] ")).Select(line => line[(prefix.Length + 3)..line.IndexOf('\n')]),
    ];
}
