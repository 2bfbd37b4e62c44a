using PellucorGames.Sdks.HeaderBidding;
using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>One banner view at the bottom of the screen. The default unit asks for a header bid before each creation.</summary>
public abstract class BannerSdkAd : ViewSdkAd, IDisposable
{
    private IDisposable? _amazonRequest;
    private int _timesDestroyed;

    private protected override SdkFormat Format => SdkFormat.Banner;
    private protected override IAdViews Channel => Mediation.Banners;

    public override void Destroy()
    {
        _timesDestroyed++;
        base.Destroy();
    }

    /// <summary>Removes the view, and stops listening to the SDK for good.</summary>
    public void Dispose()
    {
        Hide();
        Destroy();
        StopListening();
    }

    private protected override void RequestView()
    {
        var config = ServiceConfig;
        if (!config.AmazonAdapterEnabled || !config.AmazonBannerEnabled || UnitId != config.BannerID)
        {
            CreateView();
            return;
        }

        int timesDestroyed = _timesDestroyed;
        var slot = new BidSlot(config.AmazonBannerId, config.AmazonBannerSize.Width, config.AmazonBannerSize.Height, false);
        _amazonRequest?.Dispose();
        _amazonRequest = RequestBid(slot, () => MainThreadDispatcher.Enqueue(() =>
        {
            if (timesDestroyed == _timesDestroyed)
                CreateView();
        }));
    }

    private protected virtual void CreateView()
    {
        Channel.Create(UnitId, AdViewPosition.Bottom);
        if (!ServiceConfig.AdaptiveBanner)
            Channel.SetExtra(UnitId, "adaptive_banner", "false");
        var (red, green, blue, alpha) = ServiceConfig.BannerBackgroundColor;
        Channel.SetBackground(UnitId, red, green, blue, alpha);
        Channel.SetCustomData(UnitId, CustomData);
    }

    private protected override void Handle(AdNotice notice)
    {
        // A view pays again and again without a load in between.
        if (notice is AdNotice.RevenuePaid)
            RevenueData = new AdRevenueDTO();
        base.Handle(notice);
    }
}
