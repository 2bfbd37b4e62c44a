/*
 * Adds to the common unit ad what is particular to interstitials: the format, the rule on header
 * bids and more detailed log lines. Loading and showing are done by the base class, and the
 * overrides of Load, Show and LoadUnblocked only trace before passing the call on.
 */
namespace PellucorGames.LumoraModule.Services.Applovin.Interstitials;

/// <summary>The interstitial of one ad unit. Only the default unit takes a header bid.</summary>
public sealed class UnitInterstitialAd(string? adUnitId) : UnitVideoAd(adUnitId)
{
    private protected override SdkFormat Format => SdkFormat.Interstitial;
    /// <summary>
    /// Both conditions must hold: the base class allows bids and this is the configured default
    /// unit. Extra units from the revenue optimisation list therefore load without one.
    /// </summary>
    private protected override bool Bids => base.Bids && AdUnitId == ServiceConfig.InterstitialID;
    private protected override string LogTag => "[UNITINTERAD] ";
    private protected override (string, string)? StartLines => ("[UNITINTERSTITIALAD]", "ad: " + AdUnitId);

    private protected override BlockingLines BlockingLines =>
        new("Block loading " + AdUnitId, "Load blocked for " + AdUnitId, "Unblock loading " + AdUnitId, Replayed: null);

    public override void Load()
    {
        Trace("Load requested for " + AdUnitId);
        base.Load();
    }

    public override void Show(string? adTag = null)
    {
        Trace("Request interstitial show: " + AdUnitId);
        base.Show(adTag);
    }

    private protected override void LoadUnblocked()
    {
        // Decides only which line is logged; base.LoadUnblocked is called in each case. A disabled
        // ad that is neither loaded nor loading leaves no line here.
        if (IsLoaded || IsLoading)
            Trace("IsLoading: {0}, IsLoaded: {1} {2}", IsLoading, IsLoaded, AdUnitId);
        else if (Enabled)
            Trace("Starting load for " + AdUnitId);
        base.LoadUnblocked();
    }

    // The tagged second line carries the SDK's own text as the value of a format.
    private protected override void LogNotice(AdNotice notice, string line, bool isDetail)
    {
        // Passed as a value, the SDK's text may contain braces: "{code}" is written as it stands,
        // where inside the format it would be read as a placeholder.
        if (isDetail)
            WriteNotice(notice, LogTag + "{0}", line);
        else
            base.LogNotice(notice, line, isDetail);
    }
}
