/*
 * Starts ad loads at two moments: once at the end of the module's start, as the settings ask, and
 * again when the network returns. LoadAfterInit has to follow the facades' Initialize calls in
 * StartAds. OnReachabilityChanged doesn't look at the auto-load settings. On both paths a rewarded
 * video loads even for an owner of the no-ads item.
 */
namespace PellucorGames.LumoraModule;

// The loads that the module asks for by itself.
public sealed partial class Lumora
{
    private void LoadAfterInit()
    {
        if (!NoAds)
        {
            Load(Banner, Config.AutoLoadBannerAfterInit, "Banner", "banner");
            Load(Interstitial, Config.AutoLoadInterstitialAfterInit, "Interstitial", "interstitial");
            Load(AppOpen, Config.AutoLoadAppOpenAfterInit, "AppOpen", "app open");
        }

        Load(RewardedVideo, Config.AutoLoadRewardedVideoAfterInit, "RewardedVideo", "rewarded video");

        void Load(IAd ad, bool isWanted, string format, string noun)
        {
            if (!isWanted)
                return;

            Logger.Debug($"AutoLoad{format}AfterInit is enabled. Loading {noun} automatically.");
            ad.Load();
        }
    }

    private void OnReachabilityChanged(NetworkReachability reachability)
    {
        bool isOnline = reachability != NetworkReachability.NotReachable;
        Logger.Debug("Game is " + (isOnline ? "ONLINE" : "OFFLINE"));
        // The handler is attached before the service starts, so a change can arrive while the
        // service isn't ready yet.
        if (!isOnline || Service is not { Ready: true })
            return;

        if (!NoAds)
        {
            // A banner on screen that is no longer loaded is loaded again; the other formats have
            // to be off the screen first.
            Reload(Banner, "banner", evenWhileShowing: true);
            Reload(Interstitial, "interstitial");
            Reload(AppOpen, "app open");
            Reload(Mrec, "mrec");
        }

        Reload(RewardedVideo, "rewarded video");

        void Reload(IAd ad, string noun, bool evenWhileShowing = false)
        {
            if (ad.IsLoaded || (ad.IsShowing && !evenWhileShowing))
                return;

            Logger.Debug($"Reloading {noun} after being online");
            ad.Load();
        }
    }
}
