/*
 * Builds its script from the banner settings at each read, so changed settings apply.
 */
namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>The fake banner.</summary>
public sealed class DummyBannerAd() : DummyPartialScreenAd("Banner")
{
    private protected override DummyScript Script =>
        new(Config.LoadBannerDelay, Config.LoadBannerSuccessfully, Config.ShowBannerSuccessfully);
}
