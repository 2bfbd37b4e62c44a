/*
 * Sends events through FirebaseAnalyticsService and checks what the sandbox's app analytics SDK
 * receives. Each test runs inside Fresh.Modules on the class's device, calls StartAnalytics before
 * the first event, and then reads the recorded events, the log and the exceptions back from the
 * app. The device's behaviour settings, or a Behaviour changed after the start, decide whether the
 * SDK answers, lags or refuses. Between them the cases cover parameter order, value conversion, a
 * late SDK and refusals.
 */
using PellucorGames.Sandbox;
using PellucorGames.Sandbox.AppAnalytics;
using PellucorGames.Sdks;
using PellucorGames.Sdks.AppAnalytics;
using PellucorGames.TallyraModule.Services.Firebase;

namespace Smudge.Tests.Integrations;

public sealed class FirebaseAnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// The event mapping is why SendCustom("logical") is expected to come out as "mapped" in the
    /// tests below. xUnit creates the class anew for each test case, so no device is shared between
    /// cases.
    /// </summary>
    private readonly Device _device =
        new Device().WithConfig("TallyraConfig", "{ 'LogFlags': 'All', 'events': { 'logical': { 'token': 'mapped' } } }");

    private static FirebaseAnalyticsService Firebase => FirebaseAnalyticsService.Instance;

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Standard_events_carry_their_fixed_parameters_before_the_extra_ones() => Fresh.Modules(_device, app =>
    {
        app.StartAnalytics();
        Firebase.SendAppOpen();
        // An empty dictionary is not the same as none: it is expected as "app_open()", the call
        // without one as "app_open".
        Firebase.SendAppOpen(new Dictionary<string, object?>());
        // The extra parameter repeats the fixed name "value". Both are expected, 0.5 in its fixed
        // place and 1 at the end, so neither replaces the other.
        Firebase.SendAdImpression(0.5, "net", "unit", "banner", "sdk", "USD", new Dictionary<string, object?> { ["value"] = 1 });
        Firebase.SendCustomInAppPurchase("logical", "hints", "EUR", 2.5f);
        Firebase.SendEarnVirtualCurrency("gold", 3);
        Firebase.SendSpendVirtualCurrency("gold", "hat", 1.5);
        Firebase.SendLevelEnd("one", success: true);
        Firebase.SendLevelUp(2, "Smudge");
        Firebase.SendScreenView("Popup", "shop");

        Assert.Equal(
            [
                "app_open",
                "app_open()",
                "ad_impression(ad_platform='sdk', ad_source='net', ad_unit_name='unit', ad_format='banner', value=0.5, "
                    + "currency='USD', value=1)",
                "mapped(item_id='hints', currency='EUR', price=2.5)",
                "earn_virtual_currency(virtual_currency_name='gold', value=3)",
                "spend_virtual_currency(item_name='hat', virtual_currency_name='gold', value=1.5)",
                "level_end(level_name='one', success='True')",
                "level_up(level=2, character='Smudge')",
                "screen_view(screen_name='shop', screen_class='Popup')",
            ],
            app.AppAnalyticsEvents().Select(text => text.Replace('"', '\'')));
    });

    [Fact]
    public void A_parameter_without_an_sdk_form_is_dropped_and_the_event_still_goes_out() => Fresh.Modules(_device, app =>
    {
        app.StartAnalytics();
        Firebase.SendCustom("");
        // Only four of the seven entries are sent: bool, null and short are dropped. The uint
        // wraps when cast to int, 3,000,000,000 - 4,294,967,296 = -1,294,967,296, and the largest
        // ulong becomes -1. The text "{0}" would show up changed if the log treated values as
        // format strings.
        Firebase.SendCustom("logical", new Dictionary<string, object?>
        {
            ["int"] = 1,
            ["bool"] = true,
            ["null"] = null,
            ["short"] = (short)1,
            ["uint"] = 3_000_000_000,
            ["ulong"] = ulong.MaxValue,
            ["text"] = "{0}",
        });

        Assert.Equal(["mapped(int=1, uint=-1294967296, ulong=-1, text=\"{0}\")"], app.AppAnalyticsEvents());
        Assert.True(app.HasLogged("EventName is invalid: Empty"));
        Assert.True(app.HasLogged("Parameter bool isn't int, float, long, double or string. Thus it won't be sent"));
        Assert.True(app.HasLogged("Parameter uint is uint. Casted to int"));
        Assert.True(app.HasLogged(
            "SendCustom (logical\nParameters:\n[int, 1\n][uint, -1294967296]\n[ulong, -1]\n[text, {0}]\n)"));
    });

    [Fact]
    public void After_a_time_out_refused_events_are_lost_but_a_late_sdk_takes_new_ones() =>
        Fresh.Modules(_device.WithBehaviour("{ 'appCore': { 'mode': 'Slow', 'slowDelay': 12 } }"), app =>
        {
            app.StartAnalytics();
            // Sent while the SDK is still starting, so this event is lost. The three seconds that
            // follow carry the clock past the slow delay of 12, and the next event arrives
            // although Ready stays false.
            Firebase.SendTutorialBegin();
            app.Wait(3);
            Firebase.SendTutorialEnd();

            Assert.False(Firebase.Ready);
            Assert.True(app.HasLogged("Initialization timeout!"));
            Assert.Single(app.CallsTo("appAnalytics", "SetCollectionEnabled"));
            Assert.Equal(["tutorial_complete"], app.AppAnalyticsEvents());
        });

    [Fact]
    public void An_event_that_the_started_sdk_refuses_twice_does_not_break_its_sender() => Fresh.Modules(_device, app =>
    {
        // The SDK is switched to failing only after a good start, so it is the sending that is
        // refused and not the set-up.
        app.StartAnalytics();
        ((AppAnalyticsStandIn)Sdk.Of<IAppAnalyticsSdk>()).Behaviour.Mode = Mode.Fail;

        Firebase.SendCustom("logical");

        // The first refusal is logged and the event is handed to WhenInitialized; the second one
        // surfaces as the single recorded exception instead of being thrown at the caller.
        Assert.True(app.HasLogged("SendCustom (logical) produced an exception, sending WhenInitialized"));
        Assert.Single(app.TakeExceptions());
    });

    [Fact]
    public void An_sdk_that_refuses_its_set_up_fails_the_service() =>
        Fresh.Modules(_device.WithBehaviour("{ 'appAnalytics': { 'mode': 'Fail' } }"), app =>
        {
            app.StartAnalytics();

            Assert.False(Firebase.Ready);
            Assert.Single(app.TakeExceptions());
        });
}
