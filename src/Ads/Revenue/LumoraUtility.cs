/*
 * Turns what happens to an ad into Firebase events. The public methods choose an event name and
 * its details, then SendAbout adds the parameters that identify the ad and hands everything to the
 * back end. Settings, logger and back ends are reached through properties that look them up on
 * each read, so the class keeps no copy of them.
 */
using PellucorGames.Sdks.AppAnalytics;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.TallyraModule.Services.Firebase;
using PellucorGames.Toolwick;

namespace PellucorGames.LumoraModule;

/// <summary>Turns loads, failures and paid impressions into analytics events. A missing back end is skipped.</summary>
public static partial class LumoraUtility
{
    private static LumoraConfig Config => Lumora.Config;
    private static Logger Logger => Lumora.Instance.Logger;
    /// <summary>
    /// The result can be null, so callers test it or use a null-conditional call.
    /// </summary>
    private static IAdjustAnalyticsService? Adjust => Tallyra.Service<IAdjustAnalyticsService>();
    private static IFirebaseAnalyticsService? Firebase => Tallyra.Service<IFirebaseAnalyticsService>();

    public static void SendAdData(AdDTO ad) => SendAdDataToFirebase(ad);

    public static void SendAdErrorData(AdDTO ad, AdErrorDTO error) => SendAdErrorDataToFirebase(ad, error);

    public static void SendAdAction(AdAction action, AdDTO ad) => SendAdActionToFirebase(action, ad);

    public static void SendAdDataToFirebase(AdDTO ad)
    {
        SendAbout(
            ad,
            ad.Format.ToLowerInvariant() + "_loaded",
            ("ad_tag", ad.Tag),
            ("ad_loading_duration", ad.LoadingDuration),
            ("ad_waterfall_latency", ad.WaterfallLatency));
        Logger.Info("Sending ad data events to Firebase...");
    }

    public static void SendAdErrorDataToFirebase(AdDTO ad, AdErrorDTO error) => SendAbout(
        ad, "ad_error_data", ("ad_tag", ad.Tag), ("ad_error_type", error.OpType.ToString()), ("ad_error_reason", error.Reason));

    /// <summary>
    /// The event name follows the enum member's name, so renaming a member renames the event. Words
    /// are not separated: a member called FailedShow would give "ad_failedshow".
    /// </summary>
    public static void SendAdActionToFirebase(AdAction action, AdDTO ad) =>
        SendAbout(ad, "ad_" + action.ToString().ToLowerInvariant(), ("ad_tag", ad.Tag));

    /// <summary>Sends an event whose first parameters say which ad it is about.</summary>
    private static void SendAbout(AdDTO ad, string eventName, params ReadOnlySpan<(string Name, object? Value)> details)
    {
        var parameters = new Dictionary<string, object?>
        {
            [StandardNames.ParameterAdPlatform] = ad.MediationSource,
            [StandardNames.ParameterAdSource] = ad.Source,
            [StandardNames.ParameterAdUnitName] = ad.Id,
            [StandardNames.ParameterAdFormat] = ad.Format,
        };
        // Add throws if a detail repeats a name, whether one of the four above or an earlier
        // detail, so callers must keep their names distinct.
        foreach (var (name, value) in details)
            parameters.Add(name, value);
        Firebase?.SendCustom(eventName, parameters);
    }

    private static bool IsOn(bool setting, string events)
    {
        // Logs only when the setting is off and returns it unchanged, so the call can stand
        // directly in a condition.
        if (!setting)
            Logger.Info($"Sending {events} is disabled.");
        return setting;
    }
}
