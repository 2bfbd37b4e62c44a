/*
 * Adapts the SDK's attribution record to IAttributionInfo, so that callers do not depend on the
 * SDK's type. Each property reads the wrapped record when asked and passes nulls through; nothing
 * is copied or replaced by a default.
 */
using PellucorGames.Sdks.Attribution;

namespace PellucorGames.TallyraModule.Services.Adjust.Models;

/// <summary>An attribution that the SDK has reported.</summary>
public sealed class AttributionInfo(AttributionRecord attribution) : IAttributionInfo
{
    public string? adid => attribution.Adid;
    public string? network => attribution.Network;
    public string? adgroup => attribution.Adgroup;
    public string? campaign => attribution.Campaign;
    public string? creative => attribution.Creative;
    public string? clickLabel => attribution.ClickLabel;
    public string? trackerName => attribution.TrackerName;
    public string? trackerToken => attribution.TrackerToken;
    public string? costType => attribution.CostType;
    /// <summary>
    /// Stays null when the record has no cost, unlike NullAttribution, which gives 0.
    /// </summary>
    public double? costAmount => attribution.CostAmount;
    public string? costCurrency => attribution.CostCurrency;
    public string? fbInstallReferrer => attribution.FbInstallReferrer;
}
