/*
 * Fans one paid impression out to the analytics back ends. ProcessAndSendRevenueData is the entry
 * point: it runs the threshold steps, the plain revenue events and the custom events one after
 * another. The plain events for Adjust and Firebase each need a setting in Config as well as a
 * back end, while custom events go through SendAbout, which checks for the back end alone. Revenue
 * is passed on unconverted, labelled with the one Currency.
 */
using PellucorGames.Sdks.AppAnalytics;

namespace PellucorGames.LumoraModule;

// The events that every paid impression sends.
public static partial class LumoraUtility
{
    private const string Currency = "USD";

    public static void ProcessAndSendRevenueData(
        AdDTO ad,
        AdRevenueDTO revenue,
        IEnumerable<int>? ecpmThresholds,
        IEnumerable<int>? cumulativeRevenueThresholds,
        IEnumerable<string>? customRevenueEvents)
    {
        ProcessAndSendEcpmEvents(revenue, ecpmThresholds);
        SendRevenueDataToAdjust(ad, revenue);
        SendRevenueDataToFirebase(ad, revenue);
        ProcessAndSendCumulativeRevenueEvents(revenue, cumulativeRevenueThresholds);
        SendCustomRevenueDataToFirebase(customRevenueEvents, ad, revenue);
    }

    private static void SendRevenueDataToAdjust(AdDTO ad, AdRevenueDTO revenue)
    {
        // IsOn runs first, so a disabled setting is logged even without a back end, while a
        // missing back end returns silently. The pattern reads the property once and keeps the
        // result in a non-null local.
        if (!IsOn(Config.SendAdRevenueEventsToAdjust, "ad revenue events to Adjust") || Adjust is not { } adjust)
            return;

        // The fourth argument is the ad's tag here, where the Firebase call passes the format. The
        // neighbouring arguments are all strings, so the compiler would not notice a swap.
        adjust.SendAdRevenue(revenue.Revenue, ad.Source, ad.Id, ad.Tag, ad.MediationSource, Currency);
        Debug($"Sent ad revenue event to Adjust: {revenue.Revenue}; {ad.Source}; {ad.Id}; {ad.Tag}; {ad.MediationSource}");
    }

    private static void SendRevenueDataToFirebase(AdDTO ad, AdRevenueDTO revenue)
    {
        if (!IsOn(Config.SendAdRevenueEventsToFirebase, "ad revenue events to Firebase") || Firebase is not { } firebase)
            return;

        var extras = new Dictionary<string, object?> { ["ad_network_placement"] = ad.NetworkPlacement };
        firebase.SendAdImpression(revenue.Revenue, ad.Source, ad.Id, ad.Format, ad.MediationSource, Currency, extras);
        Debug($"Sent ad revenue event to Firebase: {revenue.Revenue}; {ad.Source}; {ad.Id}; {ad.Format}; {ad.MediationSource}");
    }

    private static void SendCustomRevenueDataToFirebase(IEnumerable<string>? eventNames, AdDTO ad, AdRevenueDTO revenue)
    {
        // A null list counts as empty. A name listed twice sends two events.
        foreach (string eventName in eventNames ?? [])
        {
            // These names must differ from the four that SendAbout adds itself, because
            // Dictionary.Add throws on a repeated key.
            SendAbout(
                ad,
                eventName,
                (StandardNames.ParameterValue, revenue.Revenue),
                (StandardNames.ParameterCurrency, Currency),
                ("ad_tag", ad.Tag),
                ("ad_network_placement", ad.NetworkPlacement));
        }
    }

    /// <summary>
    /// Builds a new dictionary on each call, so a caller can add entries without touching another
    /// event.
    /// </summary>
    private static Dictionary<string, object?> Money(double dollars) =>
        new() { [StandardNames.ParameterCurrency] = Currency, [StandardNames.ParameterValue] = dollars };

    /// <summary>Logs the line as its format and values.</summary>
    private static void Debug(FormattableString line) => Logger.Debug(line.Format, line.GetArguments());
}
