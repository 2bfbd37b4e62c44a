namespace PellucorGames.TallyraModule;

/// <summary>An analytics back end. Each also has an interface of its own, by which callers look it up.</summary>
public interface IAnalyticsService : IAsyncInitialize
{
    bool Ready { get; }

    void Initialize();

    /// <param name="eventName">A logical name, which the service maps through the events table.</param>
    void SendCustom(string? eventName, EventData? parameters = null);
}
