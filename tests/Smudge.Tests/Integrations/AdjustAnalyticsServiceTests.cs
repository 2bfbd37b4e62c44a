/*
 * Checks what the attribution service passes to its SDK, and when, by reading the calls that the
 * sandbox journals under "attribution". A typical test prepares a device, launches the modules on
 * it, starts analytics, lets some time pass and compares the journalled calls and log messages.
 * Tests that launch more than once reuse the device, since its stored data and journal outlast a
 * launch while statics do not.
 */
using PellucorGames.PingoraModule;
using PellucorGames.Sandbox.Messaging;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Messaging;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.Toolwick;

namespace Smudge.Tests.Integrations;

public sealed class AdjustAnalyticsServiceTests : IDisposable
{
    private readonly Device _device = new Device().WithConfig("TallyraConfig", "{ 'LogFlags': 'All' }");

    /// <summary>
    /// Read this inside a fresh body: there it yields the instance of that launch, whereas outside
    /// it would touch the statics of the test process.
    /// </summary>
    private static AdjustAnalyticsService Adjust => AdjustAnalyticsService.Instance;

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Events_wait_for_the_start_and_go_out_under_their_tokens() => Fresh.Modules(_device, app =>
    {
        // Both calls come before the start. The first must be held back and sent later, while the
        // second has no event name and must leave only a log message.
        Adjust.SendCustom("level1_start", new Dictionary<string, object?> { ["won"] = true, ["none"] = null, ["n"] = 2 });
        Adjust.SendECPMEvent("", 1, "USD");
        app.StartAnalytics();
        Adjust.SendECPMEvent("ecpm", 0.02, "USD");
        Adjust.SendInAppPurchaseRevenueEvent("iap_total", "t-1", 1.99, "EUR");
        app.Wait(1);

        string? token = Tallyra.Config.events["level1_start"]?.adjustToken;
        var sent = app.CallsTo("attribution", "TrackEvent");
        // A missing argument prints as nothing, so the custom event is its token and three spaces.
        // The ad's 0.02 arrives unchanged, but the purchase's 1.99 arrives as about 0.85 of that
        // amount.
        Assert.Equal(
            [$"{token}   ", "ecpm 0.02 USD ", "iap_total 1.6915000474452973 EUR t-1"],
            sent.Select(call => $"{call["Token"]} {call["Revenue"]} {call["Currency"]} {call["TransactionId"]}"));
        // Callback parameters all travel as text: true becomes "True", 2 becomes "2" and null
        // becomes an empty text.
        Assert.Equal("""{"won":"True","none":"","n":"2"}""", sent[0]["CallbackParameters"]);
        Assert.True(app.HasLogged("eventName is invalid!"));
        Assert.True(app.HasLogged("EventToken: iap_total"));
    });

    [Fact]
    public void Ad_revenue_needs_an_amount_and_a_known_source() => Fresh.Modules(app =>
    {
        app.StartAnalytics();
        // Errors logged by the start itself are left out of the comparison below.
        int before = app.Errors.Count;
        (int, string?)[] cases = [(1, "APPLOVIN Max"), (1, "admob via admost"), (1, "ours"), (0, "ours"), (1, null)];
        // The first two cases are sent. The third and fifth fail on their source, and the fourth
        // on its amount although its source is unknown too, so the amount is checked first.
        foreach (var (revenue, source) in cases)
            Adjust.SendAdRevenue(revenue, "network", "unit", "placement", source, "USD");
        Adjust.SendAdRevenue("custom", "");
        Adjust.SendAdRevenue("custom", "{}");

        // The source is looked up under both spellings because argument names are case-sensitive.
        // The last entry comes from the call with the "{}" payload.
        Assert.Equal(
            ["applovin_max_sdk", "admost_sdk", "custom"],
            app.CallsTo("attribution", "TrackAdRevenue").Select(call => call["Source"] ?? call["source"]));
        // Takes the first line of each message after its bracketed tag, so the order of the
        // refusals is checked as well as their wording.
        Assert.Equal(
            ["source is invalid!", "Revenue value is invalid.", "source is invalid!", "payload is invalid!"],
            app.Errors.Skip(before).Select(error => error.Split("] ")[1].Split('\n')[0]));
    });

    [Fact]
    public void Without_an_app_token_nothing_is_ever_sent() =>
        Fresh.Modules(_device.WithRemoteSettings("{ 'adjustAndroidToken': '' }"), app =>
        {
            // A missing token must not make the start of analytics fail; the log message and the
            // absence of SDK calls are the only signs of it.
            Assert.Equal(InitializationResult.Initialized, app.StartAnalytics());
            Adjust.SendCustom("level1_start");
            app.Wait(1);

            Assert.True(app.HasLogged("App Token is invalid."));
            Assert.Empty(app.CallsTo("attribution"));
        });

    [Fact]
    public void No_secret_is_logged_or_journalled_and_only_the_first_push_token_is_passed_on()
    {
        _device.WithConfig("DriftalConfig", "{ 'LogFlags': 'All' }")
            .WithRemoteSettings("{ 'adjustAndroidToken': 'hush-hush', 'adjustSecretId': 86420864, 'adjustInfo4': 97531975 }");
        // The second launch finds what the first one stored, and its journal still holds the first
        // one's calls.
        for (int launch = 0; launch < 2; launch++)
        {
            Fresh.Modules(_device, app =>
            {
                var messaging = (MessagingStandIn)Sdk.Of<IMessagingSdk>();
                app.StartAnalytics();
                app.Wait(1);
                messaging.SendToken();
                app.Wait(1);

                // The log covers this launch only, the journal earlier ones too.
                string written = string.Concat(app.Logs) + app.Journalled;
                string[] secrets = ["hush-hush", "86420864", "97531975", messaging.Token];
                Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
                // Counts run over both launches: one start and one token after the first, two of
                // each after the second. Passing on a further token within a launch would upset
                // the balance.
                Assert.Equal(app.CallsTo("attribution", "Start").Count, app.CallsTo("attribution", "SetPushToken").Count);
            });
        }
    }

    [Fact]
    public void The_notification_modules_token_is_passed_on_once_that_has_started() =>
        Fresh.Modules(_device.WithBehaviour("{ 'messaging': { 'mode': 'Hang' } }"), app =>
        {
            // With messaging set to hang, the token is put in place by hand. It must stay unsent
            // until the notification module has been initialized.
            Pingora.DeviceToken = "device token";
            app.StartAnalytics();
            Assert.Empty(app.CallsTo("attribution", "SetPushToken"));

            Pingora.Instance.Initialize();
            app.Wait(1);

            Assert.Single(app.CallsTo("attribution", "SetPushToken"));
        });

    [Fact]
    public void The_attribution_reaches_the_last_listener_on_the_main_thread() => Fresh.Modules(app =>
    {
        List<string> heard = [];
        // Setting a callback replaces the earlier one, so "replaced" must never be heard. Until an
        // attribution arrives, the getter returns a shared null object, not null.
        Adjust.SetAttributionChangeCallback(_ => heard.Add("replaced"));
        Adjust.SetAttributionChangeCallback(info => heard.Add($"{info.network} {App.IsMainThread}"));
        Assert.Same(NullAttribution.Instance, Adjust.GetAttribution());

        app.StartAnalytics();
        app.Wait(1);

        Assert.Equal(["Organic True"], heard);
        Assert.Equal(Adjust.AdjustID, Adjust.GetAttribution().adid);
    });

    [Fact]
    public void A_stored_id_gives_way_to_the_sdks_and_stands_in_when_that_has_none()
    {
        Fresh.Modules(_device, _ => Adjust.AdjustID = "old");
        // The order matters: the failing launch has to find "old" still stored, before the normal
        // one replaces it with "new".
        foreach (var (behaviour, id) in new[] { ("'mode': 'Fail'", "old"), ("'mode': 'Normal', 'adid': 'new'", "new") })
        {
            Fresh.Modules(_device.WithBehaviour($"{{ 'attribution': {{ {behaviour} }} }}"), app =>
            {
                app.StartAnalytics();
                Assert.Equal(id, Adjust.AdjustID);
            });
        }
    }

    [Fact]
    public void The_id_outlives_a_launch_that_ends_before_the_attribution_arrives()
    {
        _device.WithBehaviour("{ 'attribution': { 'mode': 'Slow' } }");
        Fresh.Modules(_device, app => app.StartAnalytics());
        // A different seed keeps the second launch from repeating the first one's random draws, so
        // a matching id must have been kept, not drawn again.
        _device.Seed++;
        Fresh.Modules(_device, app =>
        {
            app.StartAnalytics();
            app.Wait(7);

            string? id = Adjust.GetAttribution().adid;
            // The calls of both launches are read together: exactly two, and both with the id that
            // the second launch ends with.
            Assert.Equal([id, id], app.CallsTo("crashReporter", "SetUserId").Select(call => call["userId"]));
        });
    }

    [Fact]
    public void The_sdk_follows_links_pauses_and_the_network() => Fresh.Modules(app =>
    {
        var sandbox = app.OpenDebugPage("Sandbox");
        // Activated before the start, this link must still reach the SDK, ahead of its Start call.
        App.ActivateDeepLink("smudge://cold");
        app.StartAnalytics();
        app.Wait(1);
        sandbox.Set("Deep link", "smudge://warm");
        sandbox.Press("Open deep link");
        app.Blur();
        app.Focus();
        sandbox.Set("Network", "false");
        app.Wait(2.1);
        sandbox.Set("Network", "true");
        app.Wait(2.1);

        // Each call is shown by its link, else its offline flag, else its name. Turning the
        // network off therefore reads "True" and turning it on "False".
        Assert.Equal(
            ["smudge://cold", "Start", "SetPushToken", "smudge://warm", "OnPause", "OnResume", "True", "False"],
            app.CallsTo("attribution").Select(call => call["url"] ?? call["offline"] ?? call.Call));
    });

    [Theory, InlineData(true), InlineData(false)]
    public void A_deferred_deep_link_is_an_event_only_when_asked_for(bool asked)
    {
        // The link is logged in both cases; the remote setting, written as the text True or False,
        // decides only whether an event is sent as well.
        _device.WithBehaviour("{ 'attribution': { 'deferredDeeplink': 'smudge://gift' } }")
            .WithRemoteSettings($"{{ 'adjustDeeplink': '{asked}' }}");
        Fresh.Modules(_device, app =>
        {
            app.StartAnalytics();
            app.Wait(1);

            Assert.True(app.HasLogged("Deeplink URL: smudge://gift"));
            Assert.Equal(
                asked ? ["""onDeeplink {"deeplink":"smudge://gift"}"""] : [],
                app.CallsTo("attribution", "TrackEvent").Select(call => $"{call["Token"]} {call["CallbackParameters"]}"));
        });
    }
}
