namespace PellucorGames.TallyraModule.Services;

/// <summary>Takes the place of a back end that the game does not ship: it reports at once, and warns of every event.</summary>
public abstract class NullAnalyticsService(string product, InitializationResult result) : IAnalyticsService
{
    public bool Ready => false;

    public void Initialize()
    {
    }

    public void WhenReady(Action<InitializationResult>? callback) => callback?.Invoke(result);

    public void SendCustom(string? eventName, EventData? parameters = null) => Warn();

    protected void Warn() =>
        this.Warning($"You are using {product} analytics service without importing it! Is this intentional?");
}
