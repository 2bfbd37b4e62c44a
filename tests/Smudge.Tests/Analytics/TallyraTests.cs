/*
 * Follows the Tallyra module from registering services, through consent and network checks, to the
 * events that come out. Events sent before the module is ready are held back and go out in order
 * once it starts. Fresh.Modules runs with the game's modules in place, while Fresh.Engine leaves
 * the test to register what it needs.
 */
using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Engine;
using PellucorGames.TallyraModule.Services.Facebook;
using PellucorGames.TallyraModule.Services.Firebase;
using PellucorGames.TallyraModule.Services.GameAnalytics;
using PellucorGames.Toolwick;

namespace Smudge.Tests.Analytics;

public sealed class TallyraTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the saved data of another.
    /// LogFlags is set to All because several tests assert on log lines.
    /// </summary>
    private readonly Device _device = new Device().WithConfig("TallyraConfig", "{ 'LogFlags': 'All' }");

    public void Dispose() => _device.Dispose();

    /// <summary>
    /// The first half starts both modules without consent and gives them time to misbehave. The
    /// second half grants consent and expects the held app_open to go out once.
    /// </summary>
    [Fact]
    public void Nothing_reaches_an_analytics_or_settings_sdk_before_consent() => Fresh.Modules(_device, app =>
    {
        string[] guarded = ["appAnalytics", "attribution", "admost", "remoteConfig", "messaging", "crashReporter"];
        Driftal.Instance.Initialize();
        Tallyra.Instance.Initialize();
        app.Wait(1);
        Tallyra.Service<IFirebaseAnalyticsService>()!.SendAppOpen();
        app.Wait(15);

        Assert.DoesNotContain(app.SdkCalls, call => guarded.Contains(call.Sdk));
        Assert.True(app.HasLogged("DataUsageConsentManager is required for Tallyra."));

        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        DataUsageConsentManager.Instance.Initialize();
        app.Wait(1);

        Assert.True(Tallyra.Instance.Ready);
        // Requires calls to each guarded SDK after consent. Without this, a misspelt name in the
        // list would let the check above pass without testing anything.
        Assert.All(guarded, sdk => Assert.NotEmpty(app.CallsTo(sdk)));
        Assert.Equal(["app_open"], app.AppAnalyticsEvents());
    });

    /// <summary>
    /// The overall result is Initialized although the Facebook service fails: the start waits for
    /// each service to report, not for each to succeed.
    /// </summary>
    [Fact]
    public void A_failed_back_end_counts_as_reported_and_shows_on_the_debug_page() => Fresh.Modules(_device, app =>
    {
        Assert.Equal(InitializationResult.Initialized, app.StartAnalytics());
        Tallyra.Service<IGameAnalyticsService>()!.SendDesignEvent("anything");

        Assert.True(app.HasLogged("\"NullFacebookAnalyticsService\" initialization result: FailedToInitialize"));
        Assert.True(app.HasLogged("You are using game analytics service without importing it! Is this intentional?"));
        var page = app.OpenDebugPage("Tallyra");
        Assert.True(page.Value<bool>("AdjustAnalyticsService"));
        Assert.False(page.Value<bool>("NullEngineAnalyticsService"));
    });

    [Fact]
    public void The_first_of_a_kind_answers_and_no_object_is_registered_twice() => Fresh.Engine(_device, app =>
    {
        var (first, second) = (new NullEngineAnalyticsService(), new NullEngineAnalyticsService());
        Tallyra.RegisterService(first);
        Tallyra.RegisterService(second);
        Tallyra.RegisterService(first);

        // Two objects of one kind may both be registered, and the earlier one answers. Registering
        // the same object again is logged and leaves the list unchanged.
        Assert.Equal([first, second], Tallyra.Services);
        Assert.Same(first, Tallyra.Service<IEngineAnalyticsService>());
        Assert.Null(Tallyra.Service<IFacebookAnalyticsService>());
        Assert.True(app.HasLogged("NullEngineAnalyticsService is already added to Tallyra"));
    });

    [Fact]
    public void Without_a_back_end_the_start_fails() =>
        Fresh.Engine(app => Assert.Equal(InitializationResult.FailedToInitialize, app.StartAnalytics()));

    /// <summary>
    /// Runs with Driftal's AutoInitialize off and on, since recovery must start the settings
    /// providers in both cases.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void When_the_network_returns_every_service_starts_and_the_events_go_out_in_order(bool automaticSettings)
    {
        _device.Offline = true;
        _device.WithConfig("DriftalConfig", $"{{ 'AutoInitialize': {Json.Write(automaticSettings)} }}");
        Fresh.Modules(_device, app =>
        {
            Assert.Equal(InitializationResult.FailedToInitialize, app.StartAnalytics());
            Tallyra.Service<IFirebaseAnalyticsService>()!.SendTutorialBegin();
            Tallyra.Service<IFirebaseAnalyticsService>()!.SendTutorialEnd();
            // Leaves time for the held events to slip out while offline; the log line then shows
            // that they were kept for later.
            app.Wait(20);
            Assert.Empty(app.AppAnalyticsEvents());
            Assert.True(app.HasLogged("SendTutorialEndInternal produced an exception, sending WhenInitialized"));

            app.OpenDebugPage("Sandbox").Set("Network", "true");
            app.WaitUntil(() => Tallyra.Instance.Ready);

            Assert.Equal(["tutorial_begin", "tutorial_complete"], app.AppAnalyticsEvents());
            Assert.All(Driftal.Services.Values, provider => Assert.True(provider.Ready));
            // Not all registered services become ready; the null ones stay failed even with a
            // network, so adding a working back end changes this count.
            Assert.Equal(3, Tallyra.Services.Count(service => service.Ready));
        });
    }
}
