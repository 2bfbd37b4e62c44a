namespace PellucorGames.LumoraModule;

/// <summary>Something that happened to an ad. The names go into analytics events.</summary>
public enum AdAction
{
    Unknown = 0,
    Loaded = 1,
    Shown = 2,
    Watched = 3,
    Aborted = 4,
    Clicked = 5,
    Requested = 6,
}
