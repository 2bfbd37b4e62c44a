namespace PellucorGames.Sdks.HeaderBidding;

/// <summary>The header-bidding SDK, whose bids the mediation SDK weighs against its own networks.</summary>
public interface IHeaderBiddingSdk
{
    void Start(HeaderBiddingOptions options);

    /// <summary>Calls one of the two back, on any thread. Disposing of the result discards the request.</summary>
    IDisposable RequestBid(BidSlot slot, Action<Bid> succeeded, Action<BidError> failed);
}
