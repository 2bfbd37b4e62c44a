/*
 * Carries the attribution data handed to AttributionChanged; each field may be null, so readers
 * have to check before use.
 */
namespace PellucorGames.Sdks.Attribution;

/// <summary>Where this installation came from.</summary>
public sealed record AttributionRecord
{
    public string? Adid { get; init; }
    public string? Network { get; init; }
    public string? Adgroup { get; init; }
    public string? Campaign { get; init; }
    public string? Creative { get; init; }
    public string? ClickLabel { get; init; }
    public string? TrackerName { get; init; }
    public string? TrackerToken { get; init; }
    public string? CostType { get; init; }
    /// <summary>
    /// Null means that no cost was given, which differs from a cost of 0.
    /// </summary>
    public double? CostAmount { get; init; }
    public string? CostCurrency { get; init; }
    public string? FbInstallReferrer { get; init; }
}
