namespace PellucorGames.TallyraModule.Models;

/// <summary>How grave a problem of the events table is, in rising order.</summary>
public enum Severity
{
    None,
    Info,
    Warning,
    Error,
}
