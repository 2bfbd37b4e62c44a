namespace PellucorGames.TallyraModule.Services.GameAnalytics;

/// <summary>How far an attempt has come.</summary>
public enum ProgressionStatus
{
    Undefined,
    Start,
    Complete,
    Fail,
}
