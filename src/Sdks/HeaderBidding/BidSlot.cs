namespace PellucorGames.Sdks.HeaderBidding;

/// <summary>The space that a bid is asked for.</summary>
public sealed record BidSlot(string Id, int Width, int Height, bool IsVideo);
