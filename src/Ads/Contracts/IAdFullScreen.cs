namespace PellucorGames.LumoraModule;

/// <summary>An ad that covers the game until it is closed: interstitial, rewarded video or app-open.</summary>
public interface IAdFullScreen : IAd
{
    event Action? FailedToShow;

    /// <summary>False only for a rewarded video that was abandoned before its reward.</summary>
    event Action<bool>? Closed;
}
