/*
 * Read-only view of an attribution, implemented by AttributionInfo for reported data and by
 * NullAttribution before that. Any property may be null, so readers must allow for it.
 */
namespace PellucorGames.TallyraModule.Services.Adjust;

/// <summary>Where this installation came from.</summary>
public interface IAttributionInfo
{
    string? adid { get; }
    string? network { get; }
    string? adgroup { get; }
    string? campaign { get; }
    string? creative { get; }
    string? clickLabel { get; }
    string? trackerName { get; }
    string? trackerToken { get; }
    string? costType { get; }
    double? costAmount { get; }
    string? costCurrency { get; }
    string? fbInstallReferrer { get; }
}
