/*
 * Runs the fast banner's first load and the change to the banner that follows it. LoadFastBanner
 * blocks the other formats and arms the wait; then the Shown event or the timeout, whichever comes
 * first, leads to OnContinueAfterFastBanner, which unblocks them and hands over to the multi
 * banner or the default one. The state in _wait goes from NotBegun to Running to Over and not
 * back, so one object takes and releases the hold at most once. Where the next banner has no ad
 * yet, a Loaded handler completes the change and unhooks itself.
 */
using PellucorGames.Toolwick.Managers;

namespace PellucorGames.LumoraModule.Services.Applovin;

// The fast banner has the network to itself until it is shown or times out, and then hands over.
public sealed partial class BusinessBannerAd
{
    public const string FastBannerTimeoutContext = "FastBannerTimeout";

    private FastBannerWait _wait;

    private enum FastBannerWait
    {
        NotBegun,
        Running,
        Over,
    }

    /// <summary>
    /// Built anew at each read from the ads the service holds at that moment. OfType drops the null
    /// ones and those that are not an IApplovinAd.
    /// </summary>
    private static IEnumerable<IApplovinAd> OtherFormats =>
        new IAd?[] { Service.Interstitial, Service.RewardedVideo, Service.AppOpen, Service.Mrec }.OfType<IApplovinAd>();

    private void LoadFastBanner()
    {
        // Once the wait has begun, a further request only asks the fast unit again. Going on would
        // add the Shown handler and block the other formats a second time.
        if (_wait != FastBannerWait.NotBegun)
        {
            _fastBanner.Load();
            return;
        }

        // The load comes last: a listener that shows the banner at once ends the wait, which must be armed by then.
        _wait = FastBannerWait.Running;
        _fastBanner.Shown += OnContinueAfterFastBanner;
        foreach (var ad in OtherFormats)
            ad.BlockLoad();
        if (ServiceConfig.FastBannerTimeoutEnabled)
        {
            TimeoutManager.Instance.CreateContext(FastBannerTimeoutContext, ServiceConfig.FastBannerTimeout);
            TimeoutManager.Instance.StartListeningForTimeout(FastBannerTimeoutContext, OnFastBannerTimeout);
        }

        _fastBanner.Load();
    }

    /// <summary>
    /// Both callers check for Running first, which pairs the one UnblockLoad with the one
    /// BlockLoad. The state changes before anything is released, so a call that comes back into
    /// OnContinueAfterFastBanner meanwhile returns at once.
    /// </summary>
    private void EndWait()
    {
        _wait = FastBannerWait.Over;
        _fastBanner.Shown -= OnContinueAfterFastBanner;
        TimeoutManager.Instance.StopListeningForTimeout(FastBannerTimeoutContext, OnFastBannerTimeout);
        foreach (var ad in OtherFormats)
            ad.UnblockLoad();
    }

    /// <summary>Leaves nothing that would bring a banner back, and nothing held: rewarded videos outlive no-ads.</summary>
    private void CancelHandOver()
    {
        // Removing a handler that was not added does nothing, so these two lines need not know how
        // far the hand-over got.
        _multiBanner.Loaded -= MultiBannerOnLoadedAfterFastBanner;
        _defaultBanner.Loaded -= DefaultBannerOnLoadedAfterFastBanner;
        if (_wait == FastBannerWait.Running)
            EndWait();
    }

    private void OnFastBannerTimeout()
    {
        Trace("Fast banner timeout! Continue normally");
        OnContinueAfterFastBanner();
    }

    private void OnContinueAfterFastBanner()
    {
        // An earlier listener of the same event may have destroyed the banner.
        if (_wait != FastBannerWait.Running)
            return;

        EndWait();
        Trace("Fast banner loaded or timed out, unblocking other ad types");
        // If revenue optimisation is off and the fast and default ids are equal, both fields hold
        // one object and neither branch runs: the banner already on show simply stays.
        if (ServiceConfig.UseBannerRevenueOptimization)
            HandOverToMultiBanner();
        else if (_fastBanner != _defaultBanner)
            HandOverToDefaultBanner();
    }

    private void HandOverToMultiBanner()
    {
        // The fast unit can also be one of the multi banner's units. Its direct registration has
        // to go first, or its events could be passed on twice.
        UnregisterEvents(_current);
        TraceCurrent("Unregister");
        _current = _multiBanner;
        Trace("Switch to mutli banner");
        RegisterEvents(_multiBanner);
        Trace("Register multi banner");
        _multiBanner.Initialize();
        Trace("Initialize multi banner");
        // When the selected unit is the fast one, which already has an ad, there may be no further
        // Loaded event to wait for, so the banner is shown straight away.
        if (_multiBanner.IsLoaded)
            _multiBanner.Show(_adTag);
        else
            _multiBanner.Loaded += MultiBannerOnLoadedAfterFastBanner;
        _multiBanner.Load();
        Trace("Multi banner load request.");
    }

    /// <summary>The fast unit stays current, and on show, until the default one has an ad.</summary>
    private void HandOverToDefaultBanner()
    {
        RegisterEvents(_defaultBanner);
        Trace("Register default banner");
        _defaultBanner.Initialize();
        Trace("Initialize default banner");
        // Subscribed before Load, so that an ad that arrives at once is not missed.
        _defaultBanner.Loaded += DefaultBannerOnLoadedAfterFastBanner;
        _defaultBanner.Load();
        Trace("Default banner load request.");
    }

    private void MultiBannerOnLoadedAfterFastBanner()
    {
        _multiBanner.Loaded -= MultiBannerOnLoadedAfterFastBanner;
        _current.Show(_adTag);
        TraceCurrent("Show");
    }

    private void DefaultBannerOnLoadedAfterFastBanner()
    {
        _defaultBanner.Loaded -= DefaultBannerOnLoadedAfterFastBanner;
        // Here _current is still the fast banner, and it must stay so until its events are
        // unhooked. The old banner is hidden and disposed of before the default one is shown, so
        // the two are not on show together.
        UnregisterEvents(_current);
        TraceCurrent("Unregister");
        if (_fastBanner.IsShowing)
            _fastBanner.Hide();
        _fastBanner.Dispose();
        TraceCurrent("Dispose");
        _current = _defaultBanner;
        Trace("Switch to default banner");
        _current.Show();
        TraceCurrent("Show");
    }

    /// <summary>
    /// Compares objects at the moment of the call, so its place among the steps decides what is
    /// logged. When the fast and default ids are equal, both of those values read True.
    /// </summary>
    private void TraceCurrent(string step) => Trace(
        step + " current banner (fast: {0}, multi: {1}, default: {2})",
        _current == _fastBanner, _current == _multiBanner, _current == _defaultBanner);
}
