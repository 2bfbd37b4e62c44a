namespace PellucorGames.Toolwick;

/// <summary>How the start of a module, service, bridge or asynchronous singleton ended.</summary>
public enum InitializationResult
{
    Initialized,
    FailedToInitialize,
}
