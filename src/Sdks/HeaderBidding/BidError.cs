namespace PellucorGames.Sdks.HeaderBidding;

/// <summary>Why there is no bid.</summary>
public sealed record BidError(string SlotId, string Reason);
