/*
 * Presents one banner to callers while _current does the work. The constructor picks that banner,
 * and the fast banner's hand-over may later replace it. Show and Hide go to whichever is current
 * at the time, and so does a load, except that the fast banner is loaded through LoadFastBanner,
 * which first holds back the other formats. Unit objects are shared by id, so the fast banner, the
 * default one and the units inside the multi banner may be the same objects.
 */
namespace PellucorGames.LumoraModule.Services.Applovin;

/// <summary>What the ad module sees of the banner: the fast unit at first, then several units or the default one.</summary>
public sealed partial class BusinessBannerAd : ForwardingViewAd
{
    private readonly UnitBannerAd _defaultBanner = UnitBannerAd.New(ServiceConfig.BannerID);
    private readonly UnitBannerAd _fastBanner = UnitBannerAd.New(ServiceConfig.FastBannerId);
    private readonly MultipleBannerAd _multiBanner;
    private IAdPartialScreen _current;
    /// <summary>
    /// Kept because the hand-over may show the multi banner long after the caller's Show has
    /// returned.
    /// </summary>
    private string? _adTag;

    public BusinessBannerAd()
    {
        // Built whichever banner starts, because the hand-over may need it later. In the choice
        // below the first match wins, so a usable fast banner goes before revenue optimisation.
        _multiBanner = new MultipleBannerAd(ServiceConfig.BannerAdUnitIds, _fastBanner, _defaultBanner);
        (_current, string kind) = ServiceConfig switch
        {
            { UseFastBanner: true, ValidateFastBannerId: true } => ((IAdPartialScreen)_fastBanner, "FAST"),
            { UseBannerRevenueOptimization: true, ValidateBannerRevenueOptimizationIds: true } => (_multiBanner, "MULTI"),
            _ => (_defaultBanner, "DEFAULT"),
        };
        Trace($"Set {kind} BANNER as current banner");
    }

    private protected override IAdPartialScreen Current => _current;
    private protected override string LogTag => "[BANNERBUSINESS] ";
    private protected override BlockingLines BlockingLines => BlockingLines.Business;

    public override void Initialize()
    {
        Trace("Initialize all banners");
        // Only the banner that starts is initialised here; the hand-over initialises the one that
        // follows.
        _current.Initialize();
        RegisterEvents(_current);
        Trace("Registered events to current banner");
    }

    public override void Show(string? adTag = null)
    {
        Trace("Request to show current banner with tag " + adTag);
        _adTag = adTag;
        _current.Show(adTag);
    }

    public override void Hide()
    {
        Trace("Request to hide current banner");
        _current.Hide();
    }

    public override void Destroy()
    {
        // Has to come first, so that a late load or timeout cannot bring up a banner that is being
        // destroyed.
        CancelHandOver();
        IAdPartialScreen[] banners = [_fastBanner, _defaultBanner, _multiBanner];
        Array.ForEach(banners, static banner => banner.Destroy());
        // Unhooked only after the Destroy calls, so events raised by them can still reach
        // listeners.
        Array.ForEach(banners, UnregisterEvents);
    }

    private protected override void LoadUnblocked()
    {
        if (IsLoading || IsLoaded)
            return;

        // This compares objects, not roles: when the default and fast ids are equal, a business
        // banner that started with the default one takes this branch too.
        if (_current == _fastBanner)
        {
            Trace("Load request made! Current banner is fast banner. Blocking loading of other ad types");
            LoadFastBanner();
        }
        else
        {
            Trace("Load request made! Current banner is not fast banner");
            _current.Load();
        }
    }
}
