using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using PellucorGames.Sdks.HeaderBidding;
using PellucorGames.Sdks.Mediation;

namespace PellucorGames.Sandbox.Mediation;

/// <summary>What the formats share: their units, the auction that fills them, and the notices.</summary>
internal abstract class AdChannel<TUnit>(MediationStandIn sdk, AdFormat format) : IAdChannel where TUnit : AdUnit, new()
{
    private const string Bidder = "Sandbox Header Bidder";

    private readonly Dictionary<string, TUnit> _units = [];
    private readonly ConcurrentDictionary<string, Bid> _bids = new();

    public event Action<AdNotice>? Noticed;

    protected MediationStandIn StandIn => sdk;
    protected AdFormat Format => format;

    public void SetLocalExtra(string unitId, string key, object value)
    {
        Record(new { format = format.Label, unitId, key, value });
        // A newer bid replaces one still waiting for the same unit; values of other types are only
        // recorded.
        if (value is Bid bid)
            _bids[unitId] = bid;
    }

    protected void Record(object args, [CallerMemberName] string call = "") => sdk.RecordCall(call, args);

    protected void Notify(AdNotice notice) => sdk.Deliver(() => Noticed?.Invoke(notice));

    protected TUnit? Find(string unitId) => _units.GetValueOrDefault(unitId);

    protected TUnit Unit(string unitId)
    {
        if (!_units.TryGetValue(unitId, out var unit))
            sdk.Units.Add(_units[unitId] = unit = new TUnit { Id = unitId, Format = format });
        return unit;
    }

    /// <summary>Ends a load: the unit gets its network's ad, or the header bidder's when that pays more.</summary>
    protected bool TryFill(TUnit unit)
    {
        var served = sdk.Behaviour.Of(unit.Id);
        // Taken out before the outcome is known, so a bid serves a single load, even one that
        // fails.
        _bids.TryRemove(unit.Id, out var bid);
        if ((sdk.Obstacle ?? AdFailures.Asked(served.LoadError) ?? (served.Fill ? null : AdFailures.NoFill)) is { } failure)
        {
            unit.State = $"load failed ({failure.Code})";
            Notify(new AdNotice.LoadFailed(unit.Id, failure));
            return false;
        }

        double offer = served.Revenue ?? format.UsualRevenue;
        // The bid must pay strictly more: against an offer of 0.01 a bid of 0.01 loses and 0.02
        // wins. With no bid the comparison is false and the network serves.
        var (network, revenue) = bid?.Price > offer ? (Bidder, bid.Price) : (served.Network, offer);
        long latency = (long)Math.Round(served.Latency * 1000);
        unit.Ad = new FilledAd(
            unit.Id, format.Label, network, "test-" + unit.Id, sdk.NextCreative().Id, revenue, latency, unit.Placement);
        unit.State = "loaded";
        Notify(new AdNotice.Loaded(unit.Id, unit.Ad));
        return true;
    }

    protected void PayForImpression(TUnit unit, FilledAd ad)
    {
        unit.Impressions++;
        // The notice carries the unit's placement as it is now, which may have changed since the
        // ad was filled.
        Notify(new AdNotice.RevenuePaid(unit.Id, ad with { Placement = unit.Placement }));
    }
}
