/*
 * Binds the capped full-screen facade to the interstitial settings and ad object. It keeps the
 * default HidesBanner, so a visible banner is hidden on show and returns on close.
 */
namespace PellucorGames.LumoraModule;

/// <summary>The full-screen ad between levels.</summary>
public sealed class InterstitialAd() : CappedFacade("Interstitial", "interstitial")
{
    internal override RevenueEvents RevenueEvents => Config.InterstitialEvents;

    /// <summary>
    /// Counted from when the facade attaches to its service in a first session.
    /// </summary>
    private protected override int FirstShowCap => Config.FirstInterstitialShowCap;
    private protected override int ShowCap => Config.InterstitialShowCap;
    private protected override IAdFullScreen? ServiceAd => Lumora.Service?.Interstitial;
    private protected override string NextShowTimeKey => "InterstitialAdNextShowTime";
    private protected override bool AutoLoadAfterClose => Config.AutoLoadInterstitialAfterClose;

    private protected override string ReloadNotice =>
        "AutoLoadInterstitialAfterClose is enabled. Loading interstitial automatically.";
}
