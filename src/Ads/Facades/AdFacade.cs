using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Managers;

namespace PellucorGames.LumoraModule;

/// <summary>
/// What the game calls for one format: the service's ad object behind guards, with load retries and analytics.
/// </summary>
/// <param name="name">What the log calls the format.</param>
public abstract class AdFacade<TAd>(string name) : AdEventSource, IAd, IAdLoadRetryHandler where TAd : class, IAd
{
    private const int LongestRetryExponent = 6;

    public bool Enabled => Lumora.Instance.Ready && ServiceAd is { Enabled: true } && !(IsForced && Lumora.NoAds);
    public bool IsLoaded => ServiceAd is { IsLoaded: true };
    public bool IsLoading => ServiceAd is { IsLoading: true };
    public bool IsShowing => ServiceAd is { IsShowing: true };
    public AdDTO? Data => ServiceAd?.Data;
    public AdRevenueDTO? RevenueData => ServiceAd?.RevenueData;
    public AdErrorDTO? ErrorData => ServiceAd?.ErrorData;
    public int RetryAttempt { get; set; }

    internal abstract RevenueEvents RevenueEvents { get; }

    private protected static LumoraConfig Config => Lumora.Config;
    private protected static Logger Logger => Lumora.Instance.Logger;

    private protected abstract TAd? ServiceAd { get; }

    /// <summary>Whether the player gets this format without asking for it, which is what no-ads switches off.</summary>
    private protected virtual bool IsForced => true;

    /// <summary>A format that is disabled at this moment stays deaf to its service for the rest of the run.</summary>
    public void Initialize()
    {
        if (EnabledAd() is { } ad)
            Attach(ad);
    }

    public void Load()
    {
        if (EnabledAd() is { } ad && !IsAlready(ad.IsLoaded, "loaded"))
            ad.Load();
    }

    public virtual void Show(string? adTag = null)
    {
        if (EnabledAd() is { } ad && !IsAlready(ad.IsShowing, "showing"))
            ShowOn(ad, adTag);
    }

    private protected virtual void ShowOn(TAd ad, string? adTag) => ad.Show(adTag);

    private protected virtual void Attach(TAd ad)
    {
        ad.Loaded += OnLoaded;
        ad.FailedToLoad += OnFailedToLoad;
        ad.Shown += OnShown;
        ad.Clicked += RaiseClicked;
        ad.LoadedStatusChanged += RaiseLoadedStatusChanged;
        ad.AdDataObtained += OnAdData;
        ad.RevenueDataObtained += OnRevenueData;
        ad.ErrorDataObtained += OnErrorData;
    }

    private protected virtual void OnLoaded()
    {
        RaiseLoaded();
        RetryAttempt = 0;
    }

    private protected virtual void OnShown() => RaiseShown();

    /// <summary>The service's ad object; or null, with a line in the log, while the format is disabled.</summary>
    private protected TAd? EnabledAd()
    {
        if (Enabled)
            return ServiceAd;

        Logger.Info($"{name} is disabled");
        return null;
    }

    /// <summary>Answers <paramref name="isSo"/>, and says in the log when a request is refused for it.</summary>
    private protected bool IsAlready(bool isSo, string state)
    {
        if (isSo)
            Logger.Info($"{name} is already {state}");
        return isSo;
    }

    private void OnFailedToLoad()
    {
        RaiseFailedToLoad();

        // Offline there is nothing to retry: the module reloads when the network returns.
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable)
            return;

        int seconds = 1 << Math.Clamp(++RetryAttempt, 0, LongestRetryExponent);
        Logger.Debug("Retrying to load {0} in {1} seconds", GetType().Name, seconds);
        DelayedCall.AfterRealTime(seconds, Load);
    }

    private void OnAdData(AdDTO ad)
    {
        RaiseAdDataObtained(ad);
        LumoraUtility.SendAdData(ad);
    }

    private void OnRevenueData(AdDTO ad, AdRevenueDTO revenue)
    {
        RaiseRevenueDataObtained(ad, revenue);
        var (ecpm, cumulative, custom) = RevenueEvents;
        LumoraUtility.ProcessAndSendRevenueData(ad, revenue, ecpm, cumulative, custom);
    }

    private void OnErrorData(AdDTO ad, AdErrorDTO error)
    {
        RaiseErrorDataObtained(ad, error);
        LumoraUtility.SendAdErrorData(ad, error);
    }
}
