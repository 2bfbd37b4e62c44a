/*
 * Contract for the app-analytics back end: typed methods for its standard events, plus the
 * inherited SendCustom for the rest. LumoraUtility uses SendAdImpression for paid impressions and
 * SendCustom for its other ad events. Extra parameters are optional throughout.
 */
namespace PellucorGames.TallyraModule.Services.Firebase;

/// <summary>The app-analytics back end, with the standard events of its SDK.</summary>
public interface IFirebaseAnalyticsService : IAnalyticsService
{
    void SendAppOpen(EventData? extraParameters = null);
    /// <summary>
    /// Leaving out the currency labels the revenue "USD", so revenue in another currency must name
    /// it.
    /// </summary>
    void SendAdImpression(
        double revenue, string? networkName, string? adUnitId, string? adFormat, string? sdkSource,
        string? currency = "USD", EventData? extraParameters = null);
    void SendCustomInAppPurchase(
        string? token, string? itemId, string? currencyCode, float price, EventData? extraParameters = null);
    /// <summary>
    /// The amount's type picks the overload: an int or long binds to this one, a float or double to
    /// the next. A decimal needs a cast.
    /// </summary>
    void SendEarnVirtualCurrency(string? currency, long amount, EventData? extraParameters = null);
    void SendEarnVirtualCurrency(string? currency, double amount, EventData? extraParameters = null);
    void SendLevelStart(string? levelName, EventData? extraParameters = null);
    void SendLevelEnd(string? levelName, bool success, EventData? extraParameters = null);
    void SendLevelUp(long level, EventData? extraParameters = null);
    void SendLevelUp(long level, string? character, EventData? extraParameters = null);
    void SendScreenView(string? screenClass, string? screenName, EventData? extraParameters = null);
    /// <summary>
    /// Spending also names the item, and splits whole and fractional amounts in the same way as
    /// earning.
    /// </summary>
    void SendSpendVirtualCurrency(string? currency, string? itemName, long amount, EventData? extraParameters = null);
    void SendSpendVirtualCurrency(string? currency, string? itemName, double amount, EventData? extraParameters = null);
    void SendTutorialBegin(EventData? extraParameters = null);
    void SendTutorialEnd(EventData? extraParameters = null);
}
