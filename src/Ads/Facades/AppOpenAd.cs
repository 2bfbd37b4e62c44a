/*
 * Binds the capped full-screen facade to the app-open settings and ad object; the cooldown and
 * reload logic is inherited.
 */
namespace PellucorGames.LumoraModule;

/// <summary>The full-screen ad at launch and on resume, where the service offers one.</summary>
public sealed class AppOpenAd() : CappedFacade("App open", "open ads")
{
    internal override RevenueEvents RevenueEvents => Config.AppOpenEvents;

    private protected override int FirstShowCap => Config.FirstAppOpenShowCap;
    private protected override int ShowCap => Config.AppOpenShowCap;
    /// <summary>
    /// Null when the service is no IAppOpenAdHandler, which makes Enabled false.
    /// </summary>
    private protected override IAdFullScreen? ServiceAd => (Lumora.Service as IAppOpenAdHandler)?.AppOpen;
    /// <summary>
    /// The cooldown is stored under this key, so renaming it forgets a running wait.
    /// </summary>
    private protected override string NextShowTimeKey => "AppOpenAdNextShowTime";
    private protected override bool HidesBanner => false;
    private protected override bool AutoLoadAfterClose => Config.AutoLoadAppOpenAfterClose;
    private protected override string ReloadNotice => "AutoLoadAppOpenAfterClose is enabled. Loading open ads automatically.";
}
