/*
 * Manages several rewarded units and registers the events of each, where MultiInterstitialAd
 * follows only the selected one. A change of selection therefore needs no new registration, and
 * Select is not overridden. Initialize prepares and registers the units before it calls
 * LoadFirstAd.
 */
namespace PellucorGames.LumoraModule.Services.Applovin.RewardedVideos;

/// <summary>Several rewarded units, all of which are heard.</summary>
public sealed class MultiRewardedVideoAd(IEnumerable<string> adUnitIds)
    : MultiVideoAd(adUnitIds.Select(id => new UnitRewardedVideoAd(id)), "Rewarded Video", FirstRewardedVideoTimeoutContext)
{
    public const string FirstRewardedVideoTimeoutContext = nameof(FirstRewardedVideoTimeoutContext);

    private protected override string LogTag => "[MULTIREWARDEDAD] ";
    private protected override string ScoreTag => "";
    private protected override bool ReloadsAfterClose => Lumora.Config.AutoLoadRewardedVideoAfterClose;

    /// <summary>
    /// Null stands for no wait and is given when the timeout is switched off.
    /// </summary>
    private protected override float? FirstAdWait =>
        ServiceConfig.UseFirstRewardedVideoTimeout ? ServiceConfig.FirstRewardedVideoTimeout : null;

    public override void Initialize()
    {
        Trace("Initialize rewarded ads");
        foreach (var unit in Units)
        {
            unit.Initialize();
            RegisterEvents(unit);
        }

        // Must follow the loop, so that the events of the first load find the units registered.
        LoadFirstAd();
    }

    /// <summary>
    /// Describes the selected unit in place of this object, and gives null when there is none.
    /// </summary>
    public override string? ToString() => Current?.ToString();
}
