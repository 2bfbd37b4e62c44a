namespace PellucorGames.LumoraModule.Services.Applovin.Interstitials;

/// <summary>An interstitial for whichever unit is configured. It takes every interstitial's notices for its own.</summary>
public sealed class InterstitialAd : VideoSdkAd
{
    private protected override string UnitId => ServiceConfig.InterstitialID;
    private protected override SdkFormat Format => SdkFormat.Interstitial;
    private protected override (string, string)? StartLines => ("[INTERSTITIALAD]", "ad");
}
