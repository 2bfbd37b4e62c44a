/*
 * Stands in for a network's ad: the facade calls Load, Show, Hide and Destroy, while the test
 * calls FinishLoad, FailLoad, Pay, Close and FailShow to supply the outcome. State is changed
 * before an event is raised, so a handler sees the new state and may call Load at once.
 */
using PellucorGames.LumoraModule;

namespace Smudge.Tests.Ads;

/// <summary>An ad of any format that does only what the test tells it to, and remembers what it was asked.</summary>
internal sealed class ScriptedAd : AdEventSource, IAdFullScreen, IAdPartialScreen
{
    public event Action? FailedToShow;
    public event Action<bool>? Closed;
    public event Action? Hidden;
    public event Action? Destroyed;

    public int Loads { get; private set; }
    public int Destroys { get; private set; }
    public List<string?> ShownTags { get; } = [];

    public bool Enabled => true;
    public bool IsLoaded { get; private set; }
    public bool IsLoading { get; private set; }
    public bool IsShowing { get; private set; }
    public bool IsDestroyed => Destroys > 0;
    /// <summary>
    /// One object serves all payments; Pay overwrites its amount, so a handler that keeps the
    /// reference sees later amounts.
    /// </summary>
    public AdRevenueDTO RevenueData { get; } = new();
    public AdErrorDTO ErrorData { get; } = new() { OpType = AdOpError.Load, Reason = "204" };

    public AdDTO Data { get; } = new()
    {
        Id = "unit-1",
        Format = "INTER",
        Tag = "level",
        MediationSource = "AppLovin",
        Source = "Acme",
        NetworkPlacement = "slot-7",
        WaterfallLatency = 120,
    };

    public void Initialize()
    {
    }

    /// <summary>
    /// Stays loading until the test calls FinishLoad or FailLoad.
    /// </summary>
    public void Load()
    {
        Loads++;
        IsLoading = true;
    }

    /// <summary>
    /// Does not check that an ad is loaded, so a tag recorded here means the facade let the request
    /// through.
    /// </summary>
    public void Show(string? adTag = null)
    {
        ShownTags.Add(adTag);
        IsShowing = true;
        RaiseShown();
    }

    public void Hide()
    {
        IsShowing = false;
        Hidden?.Invoke();
    }

    public void Destroy()
    {
        Destroys++;
        IsLoaded = IsShowing = false;
        Destroyed?.Invoke();
    }

    public void FinishLoad()
    {
        (IsLoaded, IsLoading) = (true, false);
        RaiseLoaded();
        RaiseAdDataObtained(Data);
    }

    public void FailLoad()
    {
        // Cleared before the events, or a reload started by a handler would lose its IsLoading.
        IsLoaded = IsLoading = false;
        RaiseFailedToLoad();
        RaiseErrorDataObtained(Data, ErrorData);
    }

    public void Pay(double dollars)
    {
        RevenueData.Revenue = dollars;
        RaiseRevenueDataObtained(Data, RevenueData);
    }

    public void Close(bool watched = true)
    {
        IsLoaded = IsShowing = false;
        Closed?.Invoke(watched);
    }

    public void FailShow()
    {
        IsLoaded = IsShowing = false;
        FailedToShow?.Invoke();
    }
}
