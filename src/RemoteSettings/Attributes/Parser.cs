namespace PellucorGames.DriftalModule.Attributes;

/// <summary>How a remote value travels: as it is, or as JSON text.</summary>
public enum Parser
{
    None = 0,
    JSON = 1,
}
