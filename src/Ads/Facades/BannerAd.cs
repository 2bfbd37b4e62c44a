namespace PellucorGames.LumoraModule;

/// <summary>The banner, which can show itself whenever it has loaded.</summary>
public sealed class BannerAd() : PartialScreenFacade("Banner")
{
    internal override RevenueEvents RevenueEvents => Config.BannerEvents;

    private protected override IAdPartialScreen? ServiceAd => Lumora.Service?.Banner;

    private protected override void OnLoaded()
    {
        base.OnLoaded();
        if (Config.AutoShowBannerAfterLoad)
            Show();
    }
}
