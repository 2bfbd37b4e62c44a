namespace PellucorGames.Sdks.Attribution;

/// <summary>The attribution SDK.</summary>
public interface IAttributionSdk
{
    /// <summary>The attribution id of this installation; null until the SDK has one.</summary>
    string? Adid { get; }

    void Start(AttributionOptions options, AttributionCallbacks callbacks);

    void TrackEvent(AttributionEvent tracked);

    void TrackAdRevenue(AdRevenue revenue);

    void TrackAdRevenue(string source, string payload);

    void AppWillOpenUrl(string url);

    void SetPushToken(string token);

    /// <summary>While offline the SDK keeps its events, and sends them afterwards.</summary>
    void SetOfflineMode(bool offline);

    void OnPause();

    void OnResume();
}
