namespace PellucorGames.Sandbox.HeaderBidding;

/// <summary>How the header-bidding stand-in behaves.</summary>
public sealed class HeaderBiddingBehaviour : Behaviour
{
    /// <summary>US dollars offered for one impression, by slot id. Null stands for no bid.</summary>
    public Dictionary<string, double?> Bids { get; set; } = [];

    /// <summary>What is offered for a slot that is not listed.</summary>
    public double? DefaultBid { get; set; } = 0.0001;
}
