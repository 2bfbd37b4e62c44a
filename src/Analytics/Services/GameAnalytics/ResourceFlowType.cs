namespace PellucorGames.TallyraModule.Services.GameAnalytics;

/// <summary>Whether a resource was gained or spent.</summary>
public enum ResourceFlowType
{
    Undefined,
    Source,
    Sink,
}
