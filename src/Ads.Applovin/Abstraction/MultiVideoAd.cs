/*
 * Spreads the loads and shows of one format over several units. LoadFirstAd loads the first unit
 * alone; its Loaded event or the time-out leads to ContinueAfterFirstAd, which calls Load for the
 * whole set. Show picks a unit by revenue and by time since its last display, then shows the
 * current one. Nothing here calls RegisterEvents, so closes and other events arrive only from
 * units that a subclass registers.
 */
using PellucorGames.Toolwick.Managers;

namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>Several full-screen units as one ad. The first loads ahead of the rest, and each show goes to the best.</summary>
/// <param name="name">What the log calls the format, with capitals.</param>
/// <param name="timeoutContext">The name of the time-out that ends the wait for the first unit.</param>
public abstract class MultiVideoAd(IEnumerable<UnitVideoAd> units, string name, string timeoutContext) : ForwardingFullScreenAd
{
    private UnitVideoAd? _selectedAd;

    public override bool Enabled => Units.Exists(static unit => unit.Enabled);
    public override bool IsLoaded => Units.Exists(static unit => unit.IsLoaded);
    public override bool IsLoading => Units.Exists(static unit => unit.IsLoading);
    public override bool IsShowing => Units.Exists(static unit => unit.IsShowing);

    private protected List<UnitVideoAd> Units { get; } = [.. units];
    /// <summary>
    /// Until a selection is made the first unit stands in; null means that the list is empty.
    /// </summary>
    private protected override UnitVideoAd? Current => _selectedAd ?? Units.FirstOrDefault();

    /// <summary>Seconds to wait for the first unit; null to wait until it loads.</summary>
    private protected abstract float? FirstAdWait { get; }

    private protected abstract bool ReloadsAfterClose { get; }
    private protected virtual string ScoreTag => LogTag;

    public override void Show(string? adTag = null)
    {
        SelectAdByRevenue();
        if (Current is not { } unit)
            return;

        LogRequest("Show request made to " + unit.AdUnitId);
        unit.Show(adTag);
    }

    /// <summary>Loads the first unit alone, even while loads are held.</summary>
    private protected void LoadFirstAd()
    {
        if (Units is not [var first, ..])
            return;

        // Subscribed before the load starts, so that its answer cannot be missed.
        first.Loaded += ContinueAfterFirstAd;
        LogRequest($"Load request to {first.AdUnitId} as first ad!");
        first.Load();
        if (FirstAdWait is not { } seconds)
            return;

        TimeoutManager.Instance.CreateContext(timeoutContext, seconds);
        TimeoutManager.Instance.StartListeningForTimeout(timeoutContext, FirstAdTimeout);
    }

    private protected override void LoadUnblocked()
    {
        // A unit that is loaded or loading ignores the request, so the first unit is not asked for
        // a second ad here.
        foreach (var unit in Units)
        {
            LogRequest("Load request made to " + unit.AdUnitId);
            unit.Load();
        }
    }

    private protected override void OnClosed(bool watched)
    {
        // The reload is asked for before listeners hear of the close, so a load that they request
        // in turn finds the units already loading, unless loads are held.
        if (ReloadsAfterClose)
            Load();
        base.OnClosed(watched);
    }

    private protected virtual void Select(UnitVideoAd unit) => _selectedAd = unit;

    private protected virtual void LogRequest(string line)
    {
    }

    /// <summary>
    /// LastShown starts at the earliest date, so a unit that was never shown counts as long
    /// overdue.
    /// </summary>
    private static double SecondsSinceShown(UnitVideoAd unit) => (Time.LocalNow - unit.LastShown).TotalSeconds;

    private void FirstAdTimeout()
    {
        Trace($"First {name.ToLowerInvariant()} timeout. Continue...");
        ContinueAfterFirstAd();
    }

    private void ContinueAfterFirstAd()
    {
        Trace("Continue after first ad...");
        // Both routes are detached, so that the later of load and time-out does not continue a
        // second time.
        Units[0].Loaded -= ContinueAfterFirstAd;
        TimeoutManager.Instance.StopListeningForTimeout(timeoutContext, FirstAdTimeout);
        // Goes through Load, so a block holds this request, unlike the one for the first ad.
        Load();
    }

    private void SelectAdByRevenue()
    {
        LogAds();
        if (Current is not { } selected
            || Units.FindAll(unit => ShouldIncludeAdInSelection(unit, selected))
                .MaxBy(unit => OrderAd(unit, selected)) is not { } winner)
        {
            // The selection stays as it was, so Show still goes to the current unit if there is
            // one.
            Trace("Empty selection, skip");
            return;
        }

        Select(winner);
        Trace($"Current {name.ToLowerInvariant()} switched to \"{winner.AdUnitId}\"");
    }

    private bool ShouldIncludeAdInSelection(UnitVideoAd unit, UnitVideoAd selected)
    {
        bool isLoaded = unit.IsLoaded;
        // With the selected unit at 0.02, a loaded unit at 0.02 or more passes at once, and one at
        // 0.01 only when it is due. The selected unit equals itself, so it passes whenever it is
        // loaded.
        bool paysAsMuch = unit.Revenue >= selected.Revenue;
        bool isDue = SecondsSinceShown(unit) >= ServiceConfig.AdForceSwitchInterval;
        Trace(
            "({0} - {1}) {2} (loaded) ({3} (higher rev) || {4} (time switch)) -> {5}",
            unit.AdUnitId, unit.Revenue, isLoaded, paysAsMuch, isDue, paysAsMuch || isDue);
        return isLoaded && (paysAsMuch || isDue);
    }

    private double OrderAd(UnitVideoAd unit, UnitVideoAd selected)
    {
        // The lead over the selected unit: 0.05 against 0.02 scores 0.03, while the selected unit
        // itself scores 0 unless its interval has passed.
        double score = unit.Revenue - selected.Revenue;
        float interval = ServiceConfig.AdForceSwitchInterval;
        if (unit.AdUnitId == selected.AdUnitId && SecondsSinceShown(unit) > interval)
        {
            Logger.Debug(
                ScoreTag + name + " {0} is selected and {1} seconds have passed, forcing lowest priority",
                unit.AdUnitId, interval);
            // Lets a cheaper unit take over: a due unit at 0.01 against a selected one at 0.02
            // scores -0.01, which beats this. If no other unit passed the filter, the selected one
            // still wins.
            score = double.MinValue;
        }

        Logger.Debug(ScoreTag + name + " {0} score is {1}", unit.AdUnitId, score);
        return score;
    }

    private void LogAds()
    {
        if (Current is { } selected)
            Trace("Current {0} ad unit is {1}, ecpm: {2}", name, selected.AdUnitId, selected.Revenue);
        else
            Trace($"No current {name}!");
        foreach (var unit in Units)
            Trace("{0} {1}, ecpm: {2}", name, unit.AdUnitId, unit.Revenue);
    }
}
