namespace PellucorGames.DataUsageConsent;

/// <summary>The answer to the operating system's own tracking question, on systems that ask one.</summary>
public enum UserAdTrackingState
{
    Unknown = 0,
    NotAllowed = 1,
    Allowed = 2,
}
