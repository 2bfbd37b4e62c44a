namespace PellucorGames.LumoraModule;

/// <summary>An ad view beside the game: banner or MREC.</summary>
public interface IAdPartialScreen : IAd
{
    event Action? Hidden;
    event Action? Destroyed;

    bool IsDestroyed { get; }

    /// <summary>Hides the view, which stays loaded.</summary>
    void Hide();

    /// <summary>Removes the view for good.</summary>
    void Destroy();
}
