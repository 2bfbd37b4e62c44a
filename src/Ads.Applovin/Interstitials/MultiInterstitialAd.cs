/*
 * Manages several interstitial units and passes on the events of the selected one only. The
 * constructor registers the first selected unit, and Select moves the registration along with each
 * new choice. Initialize prepares the units and then calls LoadFirstAd.
 */
namespace PellucorGames.LumoraModule.Services.Applovin.Interstitials;

/// <summary>Several interstitial units, of which only the selected one is heard.</summary>
public sealed class MultiInterstitialAd : MultiVideoAd
{
    public const string FirstInterstitialTimeoutContext = nameof(FirstInterstitialTimeoutContext);

    public MultiInterstitialAd(IEnumerable<string> adUnitIds)
        : base(adUnitIds.Select(id => new UnitInterstitialAd(id)), "Interstitial", FirstInterstitialTimeoutContext)
    {
        // There is no current unit when the list of ids is empty, and then nothing is registered.
        if (Current is { } first)
            RegisterEvents(first);
    }

    private protected override string LogTag => "[MULTIINTERAD] ";
    private protected override bool ReloadsAfterClose => Lumora.Config.AutoLoadInterstitialAfterClose;

    /// <summary>
    /// Null stands for no wait and is given when the timeout is switched off. Both settings are
    /// read at each call.
    /// </summary>
    private protected override float? FirstAdWait =>
        ServiceConfig.UseFirstInterstitialTimeout ? ServiceConfig.FirstInterstitialTimeout : null;

    private protected override BlockingLines BlockingLines => new(
        Blocked: "Block loading",
        Held: "Loading is blocked, will load once unblocked",
        Unblocked: "Unblock loading",
        Replayed: "Load was requested while blocked, loading now...");

    public override void Initialize()
    {
        Trace("Initialize interstitials");
        // Skips units that are already initialised, so a repeated call does not initialise them
        // again. LoadFirstAd comes after the loop because it needs units that are ready.
        foreach (var unit in Units.Where(static unit => !unit.Initialized))
            unit.Initialize();
        LoadFirstAd();
    }

    /// <summary>
    /// The old unit is unhooked before base.Select changes Current, as it could not be found
    /// through Current afterwards. Selecting the same unit again unhooks and hooks it, leaving one
    /// registration.
    /// </summary>
    private protected override void Select(UnitVideoAd unit)
    {
        if (Current is { } previous)
            UnregisterEvents(previous);
        base.Select(unit);
        RegisterEvents(unit);
    }

    private protected override void LogRequest(string line) => Trace(line);

    private protected override void OnFailedToLoad()
    {
        Trace("OnFailedToLoad");
        base.OnFailedToLoad();
    }
}
