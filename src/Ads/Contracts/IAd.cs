namespace PellucorGames.LumoraModule;

/// <summary>One ad object of one format. Nothing throws; outcomes come as events, on the main thread.</summary>
public interface IAd
{
    event Action? FailedToLoad;
    event Action? Loaded;

    /// <summary><see cref="IsLoaded"/> or <see cref="IsLoading"/> may have changed.</summary>
    event Action? LoadedStatusChanged;

    event Action? Shown;
    event Action? Clicked;

    /// <summary>The record of a successful load is complete.</summary>
    event Action<AdDTO>? AdDataObtained;

    /// <summary>An impression was paid for.</summary>
    event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;

    /// <summary>A load or a display failed.</summary>
    event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    /// <summary>Whether this format can be served at all.</summary>
    bool Enabled { get; }

    bool IsLoaded { get; }
    bool IsLoading { get; }
    bool IsShowing { get; }
    AdDTO? Data { get; }
    AdRevenueDTO? RevenueData { get; }
    AdErrorDTO? ErrorData { get; }

    /// <summary>Called once, by the object's owner.</summary>
    void Initialize();

    void Load();

    /// <param name="adTag">The placement that the impression is reported under.</param>
    void Show(string? adTag = null);
}
