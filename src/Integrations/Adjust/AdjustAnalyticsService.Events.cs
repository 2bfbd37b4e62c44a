/*
 * Sends events, purchases and ad revenue to the attribution SDK. The public methods go through
 * Send, which holds the work until the service has started; those for named events go through
 * Track, which also turns the name into a token and lets a fill function complete the event.
 * Invalid input is logged as an error and dropped, with no exception and no result for the caller.
 */
using System.Runtime.CompilerServices;
using PellucorGames.Sdks.Attribution;

namespace PellucorGames.TallyraModule.Services.Adjust;

public sealed partial class AdjustAnalyticsService
{
    /// <summary>The first row whose word occurs in a mediation SDK's name gives the source.</summary>
    private static readonly (string Word, string Source)[] AdSources =
    [
        ("applovin", "applovin_max_sdk"),
        ("admost", "admost_sdk"),
        ("mopub", "mopub"),
        ("admob", "admob_sdk"),
        ("ironsource", "ironsource_sdk"),
    ];

    /// <summary>
    /// The parameters are read when the event is built, which is not before the service has
    /// started, so the caller should not change them after the call. A null value is sent as an
    /// empty string.
    /// </summary>
    public void SendCustom(string? eventName, EventData? parameters = null) => Track(eventName, tracked =>
    {
        foreach (var (key, value) in parameters ?? Enumerable.Empty<KeyValuePair<string, object?>>())
            tracked.CallbackParameters[key] = value?.ToString() ?? "";

        Logger.Debug("Send custom event: {0} ({1})", eventName, tracked.Token);
        if (parameters is not null)
            Logger.Debug("Parameters:\n" + string.Concat(tracked.CallbackParameters.Select(p => $"{p.Key}: {p.Value}\n")));
        return tracked;
    });

    public void SendECPMEvent(string? eventName, double ecpm, string? currency) => Track(eventName, tracked =>
    {
        Logger.Debug("Send ECPM event: {0} ({1})", eventName, tracked.Token);
        return tracked with { Revenue = ecpm, Currency = currency };
    });

    /// <summary>
    /// The price is multiplied by the configured factor in WithPurchase, so the revenue sent can
    /// differ from the price passed in.
    /// </summary>
    public void SendInAppPurchaseRevenueEvent(string? eventName, double price, string? currency) => Track(eventName, tracked =>
    {
        Logger.Debug("Send IAP Revenue event: {0} ({1})", eventName, tracked.Token);
        return WithPurchase(tracked, price, currency);
    });

    public void SendInAppPurchaseRevenueEvent(string? eventName, string? transactionId, double price, string? currency) =>
        Track(eventName, tracked =>
        {
            Logger.Debug("Send IAP Revenue event with transaction: {0} - {1} ({2})", eventName, transactionId, tracked.Token);
            // Adds the transaction id on top of the same purchase fields as the overload without
            // one.
            return WithPurchase(tracked, price, currency) with { TransactionId = transactionId };
        });

    public void SendAdRevenue(
        double revenue, string? networkName, string? adUnitId, string? placement, string? sdkSource, string? currency) =>
        Send(() =>
        {
            // Written as a negated pattern so that NaN is refused along with zero and negative
            // amounts; a plain test for <= 0 would let NaN through.
            if (revenue is not > 0)
            {
                Logger.Error("Revenue value is invalid.");
                return;
            }

            // A missing SDK name becomes an empty string, which contains none of the words and so
            // ends as an invalid source.
            if (AdSourceOf(sdkSource ?? "") is not { } source)
            {
                Logger.Error("source is invalid!");
                return;
            }

            Attribution.TrackAdRevenue(new AdRevenue(source, revenue, currency, networkName, adUnitId, placement));
            Logger.Debug(
                "Send ad revenue event: {0} ({1}): {2} {3}; {4}; {5}",
                source, networkName, revenue, currency, adUnitId, placement);
        });

    /// <summary>
    /// Here the source is looked up in the token table like an event name, not in AdSources, and
    /// the payload is passed on unread.
    /// </summary>
    public void SendAdRevenue(string? source, string? payload) => Send(() =>
    {
        if (string.IsNullOrEmpty(payload) || Token(source) is not { } token)
        {
            Logger.Error(string.IsNullOrEmpty(source) ? "source is invalid!" : "payload is invalid!");
            return;
        }

        Attribution.TrackAdRevenue(token, payload);
        Logger.Debug("Send ad revenue event: {0} ({1})", source, token);
    });

    /// <summary>Sends nothing: no platform that the game runs on takes conversion values.</summary>
    public void UpdateConversion(int conversionValue) => Send(null);

    /// <summary>
    /// Letter case is ignored, so "AppLovin MAX" gives "applovin_max_sdk". When no row matches,
    /// Array.Find returns the default tuple, whose Source is null, and callers test for that.
    /// </summary>
    private static string? AdSourceOf(string sdkName) =>
        Array.Find(AdSources, row => sdkName.Contains(row.Word, StringComparison.OrdinalIgnoreCase)).Source;

    private static string? Token(string? eventName) => TallyraUtility.GetToken<IAdjustAnalyticsService>(eventName);

    /// <summary>
    /// Returns a changed copy. With a factor of 0.5, a price of 10 is sent as 5.
    /// </summary>
    private static AttributionEvent WithPurchase(AttributionEvent tracked, double price, string? currency) =>
        tracked with { Revenue = price * Config.iapPriceRevenueFactor, Currency = currency };

    /// <summary>
    /// The compiler fills in the name of the calling method, so WhenInitialized is told which
    /// public method the work came from.
    /// </summary>
    private void Send(Action? send, [CallerMemberName] string operation = "") => WhenInitialized(send, operation);

    private void Track(string? eventName, Func<AttributionEvent, AttributionEvent> fill, [CallerMemberName] string operation = "")
    {
        // Passes the name on explicitly; left out, each event would be reported under the name
        // Track.
        Send(TrackNow, operation);

        void TrackNow()
        {
            // The token is looked up when the work runs. For a name without one, fill is not
            // called, so its log lines do not appear either.
            if (Token(eventName) is { } token)
                Attribution.TrackEvent(fill(new AttributionEvent(token)));
            else
                Logger.Error("eventName is invalid!");
        }
    }
}
