/*
 * Contract for sending ad revenue, eCPM, purchase and conversion data to the attribution back end,
 * and for learning where the installation came from, either on request or through a callback.
 */
namespace PellucorGames.TallyraModule.Services.Adjust;

public delegate void AttributionChangedDelegate(IAttributionInfo attributionInfo);

/// <summary>The attribution back end.</summary>
public interface IAdjustAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// LumoraUtility passes the ad's tag as the placement and its mediation source as the SDK
    /// source.
    /// </summary>
    void SendAdRevenue(
        double revenue, string? networkName, string? adUnitId, string? placement, string? sdkSource, string? currency);

    void SendAdRevenue(string? source, string? payload);

    void SendECPMEvent(string? eventName, double ecpm, string? currency);

    void SendInAppPurchaseRevenueEvent(string? eventName, double price, string? currency);

    void SendInAppPurchaseRevenueEvent(string? eventName, string? transactionId, double price, string? currency);

    void UpdateConversion(int conversionValue);

    /// <summary>
    /// Declared non-null, so an implementation needs an object to return before any report arrives;
    /// NullAttribution serves that state.
    /// </summary>
    IAttributionInfo GetAttribution();

    /// <summary>Replaces the one listener.</summary>
    void SetAttributionChangeCallback(AttributionChangedDelegate? callback);
}
