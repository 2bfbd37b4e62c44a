namespace PellucorGames.TallyraModule.Services.GameAnalytics;

/// <summary>Why there was no ad.</summary>
public enum AdError
{
    Undefined,
    Unknown,
    Offline,
    NoFill,
    InternalError,
    InvalidRequest,
    UnableToPrecache,
}
