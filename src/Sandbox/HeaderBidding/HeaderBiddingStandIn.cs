/*
 * Answers each bid request on a worker, with a price from the behaviour or with an error. Start
 * need only have been called by the time the answer falls due, not before the request.
 */
using PellucorGames.Sdks.HeaderBidding;

namespace PellucorGames.Sandbox.HeaderBidding;

/// <summary>Stands in for the header-bidding SDK, which answers from a thread of its own.</summary>
public sealed class HeaderBiddingStandIn(Behaviours behaviours)
    : StandIn<HeaderBiddingBehaviour>("headerBidding", behaviours), IHeaderBiddingSdk
{
    private bool _started;

    public void Start(HeaderBiddingOptions options)
    {
        Record(options with { AppId = Secret.Mask(options.AppId), MraidVersions = [.. options.MraidVersions] });
        _started = true;
    }

    public IDisposable RequestBid(BidSlot slot, Action<Bid> succeeded, Action<BidError> failed)
    {
        Record(slot);
        var request = new Request();
        Answer(() =>
        {
            // Looked at once, as the answer falls due: disposing the request later does not hold
            // back a callback already given to a worker.
            if (request.IsDiscarded)
                return;

            string? obstacle = !_started ? "Not started" : IsUnreachable ? "The server could not be reached" : null;
            // The default serves only slots that are not listed. One listed with null fails with
            // "No bid", while a price of 0 still counts as a bid.
            if (obstacle is null && Behaviour.Bids.GetValueOrDefault(slot.Id, Behaviour.DefaultBid) is { } price)
                App.RunOnWorker(() => succeeded(new Bid(slot.Id, price)));
            else
                App.RunOnWorker(() => failed(new BidError(slot.Id, obstacle ?? "No bid")));
        });
        return request;
    }

    private sealed class Request : IDisposable
    {
        public bool IsDiscarded { get; private set; }

        public void Dispose() => IsDiscarded = true;
    }
}
