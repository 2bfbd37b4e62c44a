using System.Text.Json.Serialization;

namespace PellucorGames.Sdks.HeaderBidding;

/// <summary>What the header-bidding SDK is started with.</summary>
/// <param name="Mediator">The mediation SDK that the bids are handed to.</param>
public sealed record HeaderBiddingOptions(
    string AppId,
    bool IsTesting,
    bool IsLogging,
    bool UsesGeoLocation,
    MraidPolicy MraidPolicy,
    string Mediator,
    IReadOnlyList<string> MraidVersions);

/// <summary>How the versions of rich-media ads that the application can show are found out.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<MraidPolicy>))]
public enum MraidPolicy
{
    None,
    Detect,
    Custom,
}
