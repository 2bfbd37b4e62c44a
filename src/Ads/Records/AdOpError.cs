namespace PellucorGames.LumoraModule;

/// <summary>The operation that failed. The names go into analytics events.</summary>
public enum AdOpError
{
    Unspecified = 0,
    Load = 1,
    Display = 2,
}
