/*
 * Builds its script from the interstitial settings at each read; the base class does the rest.
 */
namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>The fake interstitial.</summary>
public sealed class DummyInterstitialAd() : DummyFullScreenAd("Interstitial")
{
    private protected override DummyScript Script =>
        new(Config.LoadInterstitialDelay, Config.LoadInterstitialSuccessfully, Config.ShowInterstitialSuccessfully);
}
