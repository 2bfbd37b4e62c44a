namespace PellucorGames.Sdks.GameServices;

/// <summary>The game-services SDK, on which the store's purchasing framework stands.</summary>
public interface IGameServicesSdk
{
    GameServicesState State { get; }

    Task InitializeAsync(string environmentName);

    void SetExternalUserId(string userId);
}

public enum GameServicesState
{
    Uninitialized,
    Initializing,
    Initialized,
}
