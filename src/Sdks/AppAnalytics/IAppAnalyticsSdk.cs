namespace PellucorGames.Sdks.AppAnalytics;

/// <summary>The app-analytics SDK. Every call throws until the app core has been started.</summary>
public interface IAppAnalyticsSdk
{
    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);

    void SetUserProperty(string name, string value);

    void SetUserId(string userId);

    void SetCollectionEnabled(bool enabled);
}
