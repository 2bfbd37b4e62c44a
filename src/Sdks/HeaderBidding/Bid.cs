namespace PellucorGames.Sdks.HeaderBidding;

/// <summary>An offer of <paramref name="Price"/> US dollars for one impression.</summary>
public sealed record Bid(string SlotId, double Price);
