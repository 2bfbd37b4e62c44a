namespace PellucorGames.LumoraModule;

/// <summary>A format that retries failed loads, waiting longer each time.</summary>
public interface IAdLoadRetryHandler
{
    /// <summary>How many loads in a row have failed.</summary>
    int RetryAttempt { get; set; }
}
