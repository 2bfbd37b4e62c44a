using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>An interstitial or a rewarded video that is tied to one id, and so can work beside others of its format.</summary>
public abstract class UnitVideoAd(string? adUnitId) : VideoSdkAd
{
    public string AdUnitId { get; } = adUnitId?.Trim() ?? "";

    private protected override string UnitId => AdUnitId;

    private protected override bool Accepts(string unitId) => unitId == AdUnitId;

    private protected override void LoadAfterBid() => MainThreadDispatcher.Enqueue(base.LoadAfterBid);
}
