/*
 * Bundles the handlers for one start of the attribution SDK; they must cope with being called off
 * the main thread.
 */
namespace PellucorGames.Sdks.Attribution;

/// <summary>What the attribution SDK tells its caller, on any thread.</summary>
public sealed record AttributionCallbacks
{
    /// <summary>
    /// The only member with a default; an initializer that omits another does not compile.
    /// </summary>
    public string ReceiverName { get; init; } = "Adjust";
    public required Action<string> Logged { get; init; }
    public required Action<TrackingResponse> EventTracked { get; init; }
    public required Action<TrackingResponse> EventFailed { get; init; }
    public required Action<string?> DeferredDeeplink { get; init; }
    public required Action<AttributionRecord> AttributionChanged { get; init; }
}
