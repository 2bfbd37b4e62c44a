namespace PellucorGames.LumoraModule.Services.Applovin;

/// <summary>The configured app-open unit. It takes no header bids, and its loads are never held.</summary>
public sealed class AppOpenAd : FullScreenSdkAd
{
    private protected override string UnitId => ServiceConfig.AppOpenID;
    private protected override SdkFormat Format => SdkFormat.AppOpen;
    private protected override IFullScreenAds Channel => Mediation.AppOpenAds;
}
