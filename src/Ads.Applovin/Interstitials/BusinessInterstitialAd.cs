/*
 * Chooses between several interstitial units and the default one, and leaves the work to the base
 * class and the chosen ad. The choice is made once, in the constructor, so a later change of the
 * setting does not affect an existing object. What remains here are the log texts and the traces
 * put before the base handlers.
 */
namespace PellucorGames.LumoraModule.Services.Applovin.Interstitials;

/// <summary>The service's interstitial: several units with revenue optimisation, else the default one.</summary>
public sealed class BusinessInterstitialAd : BusinessVideoAd
{
    /// <summary>
    /// The several-unit form needs no check for an empty list, because InterstitialAdUnitIds always
    /// includes the default id. The base constructor has run before the trace, so Current is
    /// already the chosen ad.
    /// </summary>
    public BusinessInterstitialAd()
        : base(ServiceConfig.UseInterstitialRevenueOptimization
            ? new MultiInterstitialAd(ServiceConfig.InterstitialAdUnitIds)
            : new UnitInterstitialAd(ServiceConfig.InterstitialID)) =>
        Trace(Current is MultiInterstitialAd ? "Select multi ad" : "Select default ad");

    private protected override string LogTag => "[INTERBUSINESS] ";
    private protected override (string, string, string) RequestLines => ("Initialize current", "Load current", "Show current");

    private protected override BlockingLines BlockingLines => new(
        Blocked: "Block loading",
        Held: "Load is blocked, will load once unblocked...",
        Unblocked: "Unblock loading",
        Replayed: "Load was requested while blocked, will load now...");

    private protected override void OnFailedToLoad()
    {
        // Traced before the base call, so this line comes ahead of whatever the base's handling
        // logs.
        Trace("OnFailedToLoad");
        base.OnFailedToLoad();
    }

    private protected override void OnLoaded()
    {
        Trace("OnLoaded");
        base.OnLoaded();
    }
}
