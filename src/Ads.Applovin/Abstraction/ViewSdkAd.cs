namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>One ad view. Creating it is the load, and the SDK reports each refresh as another.</summary>
public abstract class ViewSdkAd : SdkAd, IAdPartialScreen, IApplovinAd
{
    private bool _isLoaded;

    public event Action? Hidden;
    public event Action? Destroyed;

    public override bool IsLoaded => _isLoaded;
    public bool IsDestroyed { get; private set; } = true;

    private protected abstract override IAdViews Channel { get; }

    public void BlockLoad() => HoldLoads();

    public void UnblockLoad() => ReleaseLoads();

    /// <summary>Does not wait for an ad: the view appears once it has one.</summary>
    public override void Show(string? adTag = null)
    {
        LogStep("Attempt to show");
        if (!string.IsNullOrEmpty(adTag))
            Channel.SetPlacement(UnitId, adTag);
        Channel.Show(UnitId);
        IsShowing = true;
        RaiseShown();
    }

    public void Hide()
    {
        LogStep("Hide");
        Channel.Hide(UnitId);
        IsShowing = false;
        Hidden?.Invoke();
    }

    public virtual void Destroy()
    {
        LogStep("Destroy");
        Channel.Destroy(UnitId);
        (_isLoaded, IsLoading, IsShowing, IsDestroyed) = (false, false, false, true);
        Destroyed?.Invoke();
    }

    private protected abstract void RequestView();

    private protected override void StartLoad()
    {
        RequestView();
        MarkLoading();
    }

    private protected void MarkLoading()
    {
        (_isLoaded, IsLoading, IsShowing, IsDestroyed) = (false, true, false, false);
        RaiseLoadedStatusChanged();
    }

    private protected virtual void LogStep(string step)
    {
    }

    private protected override void Handle(AdNotice notice)
    {
        if (notice is AdNotice.Loaded or AdNotice.LoadFailed)
        {
            // An answer that was on its way when the view went would have it shown or retried.
            if (IsDestroyed)
                return;
            _isLoaded = notice is AdNotice.Loaded;
        }

        base.Handle(notice);

        // The next refresh is timed from here.
        if (notice is AdNotice.Loaded)
            Data?.StartLoadingTime = Time.UtcNow;
    }
}
