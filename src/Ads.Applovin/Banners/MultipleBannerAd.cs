/*
 * Keeps a set of banner units loaded and decides at intervals which of them is the selected one.
 * Initialize prepares the units and starts SelectBannerRoutine, which calls SelectAdByRevenue at
 * each poll; that ranks the loaded units and passes its choice to SwitchTo. _selectedBanner is
 * what callers see as Current, and _lastShownDate tells how long ago each unit was put on show.
 * Polling changes what is on screen only if the selected unit is showing, so a hidden banner stays
 * hidden until Show is called.
 */
using PellucorGames.Toolwick.Coroutines;

namespace PellucorGames.LumoraModule.Services.Applovin;

/// <summary>Loads several banner units and shows the one that pays best, giving the others a turn now and then.</summary>
public sealed class MultipleBannerAd : ForwardingViewAd, IDisposable
{
    private readonly List<UnitBannerAd> _bannerList;
    /// <summary>
    /// Keyed by unit id. The constructor gives each unit in the list an entry, so the lookups made
    /// while ranking do not fail. The time is that of the last showing's start, not of its end.
    /// </summary>
    private readonly Dictionary<string, DateTime> _lastShownDate = [];
    private UnitBannerAd? _selectedBanner;
    private string? _currentAdTag;

    /// <param name="existingBanners">The first of these that is showing starts as the selected one.</param>
    public MultipleBannerAd(IEnumerable<string> adUnitIds, params IEnumerable<UnitBannerAd> existingBanners)
    {
        // New trims ids and returns a shared object for each, so "a1" and " a1" yield one object
        // twice and Distinct keeps one of them.
        _bannerList = [.. adUnitIds.Select(UnitBannerAd.New).Distinct()];
        _selectedBanner = existingBanners.FirstOrDefault(static unit => unit.IsShowing) ?? _bannerList.FirstOrDefault();
        MarkAllShown();
    }

    private protected override IAdPartialScreen? Current => _selectedBanner;
    private protected override string LogTag => "[MULTIBANNERAD] ";

    public override void Initialize()
    {
        Trace("Initialize");
        // Restarts the clock for the whole list, so time spent between construction and Initialize
        // does not count towards a forced switch.
        MarkAllShown();
        foreach (var unit in _bannerList)
        {
            unit.Initialize();
            RegisterEvents(unit);
        }

        SelectBannerRoutine().Start();
    }

    public override void Show(string? adTag = null)
    {
        Trace(_selectedBanner is null ? "No banner selected" : "Show selected banner: " + _selectedBanner.BannerUnitId);
        _currentAdTag = adTag;
        if (_selectedBanner is not null)
            ShowUnit(_selectedBanner);
    }

    /// <summary>
    /// Goes through the list instead of hiding just the selected unit, so no listed unit stays on
    /// show. The selection is kept, and a later Show brings the same banner back.
    /// </summary>
    public override void Hide()
    {
        foreach (var unit in _bannerList.Where(static unit => unit.IsShowing))
            unit.Hide();
    }

    public override void Destroy() => _bannerList.ForEach(static unit => unit.Destroy());

    public void Dispose() => _bannerList.ForEach(static unit => unit.Dispose());

    /// <summary>
    /// Asks each unit for an ad, not only the selected one, since only loaded units can be ranked
    /// against each other.
    /// </summary>
    private protected override void LoadUnblocked() => _bannerList.ForEach(static unit => unit.Load());

    private void MarkAllShown()
    {
        var now = Time.LocalNow;
        foreach (var unit in _bannerList)
            _lastShownDate[unit.BannerUnitId] = now;
    }

    private void ShowUnit(UnitBannerAd unit)
    {
        unit.Show(_currentAdTag);
        _lastShownDate[unit.BannerUnitId] = Time.LocalNow;
    }

    private double SecondsSinceShown(UnitBannerAd unit) => (Time.LocalNow - _lastShownDate[unit.BannerUnitId]).TotalSeconds;

    /// <summary>
    /// Chooses first and waits afterwards, so the first choice follows the initial delay directly.
    /// The interval is read from the settings in each round, so a changed value counts from the
    /// next wait.
    /// </summary>
    private IEnumerator<Wait> SelectBannerRoutine()
    {
        Trace(
            "Start select banner routine with initial delay of {0} and poll interval of {1}",
            ServiceConfig.BannerInitialPollDelay, ServiceConfig.BannerRevenuePollInterval);
        yield return Wait.RealSeconds(ServiceConfig.BannerInitialPollDelay);
        Trace("Initial select ad call");
        while (true)
        {
            // One listener's exception must not end the rotation.
            Guard.Run(SelectAdByRevenue);
            Trace("Waiting {0} seconds...", ServiceConfig.BannerRevenuePollInterval);
            yield return Wait.RealSeconds(ServiceConfig.BannerRevenuePollInterval);
            Trace("POLL!");
        }
    }

    private void SelectAdByRevenue()
    {
        var loaded = _bannerList.FindAll(static unit => unit.IsLoaded);
        // The sort is stable, so units with equal revenue keep their list order and the earlier
        // one wins.
        List<UnitBannerAd> ranked = [.. loaded.OrderByDescending(static unit => unit.Revenue)];
        LogAds(ranked);
        if (ranked is not [var best, ..])
        {
            Trace("Empty selection, skip");
            return;
        }

        // Say A pays best and is selected, with a force interval of 20 seconds. Polls leave it
        // alone until one finds that it was put on show 20 or more seconds ago, and then the unit
        // that has waited longest, say B, gets a turn. At the next poll A is no longer the
        // selected one, so it returns at once if it is still loaded and pays best.
        if (best == _selectedBanner)
        {
            if (SecondsSinceShown(best) < ServiceConfig.BannerForceSwitchInterval)
            {
                Trace("Current banner selected, skipping...");
                return;
            }

            Trace(
                "Banner {0} has been shown for over {1}, "
                    + "forcing switch and selecting the ad that hasn't been shown for the longest time...",
                best.BannerUnitId, ServiceConfig.BannerForceSwitchInterval);
            // Picks from the loaded units only, A included. If A is the only one, it is chosen
            // again, and if showing it is hidden and shown anew, which restarts its interval.
            best = loaded.OrderBy(unit => _lastShownDate[unit.BannerUnitId]).First();
            Trace("Banner {0} was last shown {1} seconds ago. Selecting...", best.BannerUnitId, SecondsSinceShown(best));
        }

        SwitchTo(best);
    }

    private void SwitchTo(UnitBannerAd next)
    {
        Trace(
            "Banner \"{0}\" (was showing: {1}) will be switched with \"{2}\"",
            _selectedBanner?.BannerUnitId, IsShowing, next.BannerUnitId);
        // If nothing is on show, only the selection changes and no date is written; the new unit
        // appears at the next call of Show.
        if (_selectedBanner is { IsShowing: true } shown)
        {
            Trace($"Hide \"{shown.BannerUnitId}\" and show \"{next.BannerUnitId}\"");
            shown.Hide();
            ShowUnit(next);
        }

        // Set after the switch on screen, so Current is still the old unit while Hide and Show
        // run.
        _selectedBanner = next;
        Trace($"Current banner switched to \"{next.BannerUnitId}\"");
    }

    private void LogAds(List<UnitBannerAd> ranked)
    {
        if (_selectedBanner is { } selected)
            Trace("Current banner ad unit is {0}, ecpm: {1}", selected.BannerUnitId, selected.Revenue);
        else
            Trace("No current banner!");
        foreach (var unit in ranked)
            Trace("Banner {0}, ecpm: {1}, seconds since switch: {2}", unit.BannerUnitId, unit.Revenue, SecondsSinceShown(unit));
    }
}
