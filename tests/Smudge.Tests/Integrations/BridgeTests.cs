/*
 * Checks the bridges that start outside SDKs and hand them the user's attribution id. The tests
 * launch the modules with an SDK set to fail, no network, a given consent answer or a broken
 * config, then compare each bridge's readiness with the log and the journalled calls. Together
 * they pin down that one SDK's failure stays with its own bridge.
 */
using PellucorGames.Bridges;
using PellucorGames.DataUsageConsent;
using PellucorGames.TallyraModule.Services.Adjust;

namespace Smudge.Tests.Integrations;

public sealed class BridgeTests : IDisposable
{
    private readonly Device _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Every_sdk_starts_once_and_comes_to_know_the_user_by_the_attribution_id() => Fresh.Modules(_device, app =>
    {
        app.StartAnalytics();
        app.Wait(1);

        string? id = AdjustAnalyticsService.Instance.AdjustID;
        Assert.NotNull(id);
        Assert.NotNull(PelFirebaseBridge.Instance.FirebaseApp);
        Assert.Equal("production", Assert.Single(app.CallsTo("gameServices", "InitializeAsync"))["environmentName"]);
        // Sorted, because the order in which the SDKs learn the id does not matter. A second call
        // with the id to the same SDK would add a duplicate name and fail the test.
        Assert.Equal(
            ["admost", "appAnalytics", "crashReporter", "gameServices"],
            app.SdkCalls.Where(call => call["userId"] == id).Select(call => call.Sdk).Order());
    });

    [Theory]
    [InlineData("appCore", "Firebase app init result: Unavailable")]
    [InlineData("gameServices", "Game services state: Uninitialized")]
    [InlineData("admost", "OnInitialized: The server could not be reached.")]
    public void A_failing_sdk_fails_its_own_bridge_alone(string sdk, string error) =>
        Fresh.Modules(_device.WithBehaviour($"{{ '{sdk}': {{ 'mode': 'Fail' }} }}"), app =>
        {
            app.StartAnalytics();

            // Only the bridge of the failing SDK may be unready: for "appCore" the expected tuple
            // is (false, true, true).
            Assert.Equal(
                (sdk != "appCore", sdk != "gameServices", sdk != "admost"),
                (PelFirebaseBridge.Instance.Ready, PelServicesBridge.Instance.Ready, PelAdmostBridge.Instance.Ready));
            Assert.True(app.HasLogged(error));
            // An SDK that did not start must not be told the user's id either.
            Assert.DoesNotContain(app.CallsTo(sdk), call => call["userId"] is not null);
        });

    [Fact]
    public void A_start_that_throws_is_reported_as_a_failure() => Fresh.Modules(app =>
    {
        bool failed = false;
        // Registered before any time passes, so that the failure cannot come before the listener.
        PelServicesBridge.Instance.WhenFailedToInitialize(() => failed = true);
        Network.ForcedOffline = true;
        app.Wait(1);

        Assert.True(failed);
        Assert.True(app.HasLogged("[PELSERVICESBRIDGE] Couldn't initialized."));
        // Taking the exception is required, not just a check: one left in the log would fail the
        // test when the body ends.
        Assert.Single(app.TakeExceptions());
    });

    [Theory]
    [InlineData(UserResponse.Yes, "1")]
    [InlineData(UserResponse.No, "0")]
    public void Admost_is_told_the_players_answer(UserResponse answer, string flag) => Fresh.Modules(app =>
    {
        // The answer is given before the consent manager starts, and the single Start call must
        // carry it as "1" or "0". Analytics is not started here.
        DataUsageConsentManager.SetUserConsent(answer);
        DataUsageConsentManager.Instance.Initialize();

        Assert.Equal(flag, Assert.Single(app.CallsTo("admost", "Start"))["UserConsent"]);
    });

    [Theory]
    [InlineData(null, "Admost Config is corrupt!")]
    [InlineData("{}", "Application ID is invalid!")]
    public void Admost_is_not_started_without_an_application_id(string? config, string error) =>
        Fresh.Modules(_device.WithContent("Config/AdmostConfig.json", config), app =>
        {
            // The two configs give different errors, but in both cases the SDK must receive no
            // call at all.
            app.StartAnalytics();

            Assert.True(app.HasLogged(error));
            Assert.Empty(app.CallsTo("admost"));
        });
}
