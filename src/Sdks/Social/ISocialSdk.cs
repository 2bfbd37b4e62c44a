namespace PellucorGames.Sdks.Social;

/// <summary>The social SDK. Its callbacks come on the main thread.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <param name="completed">Called whether or not the start succeeded.</param>
    /// <param name="gameShownChanged">Called with false when the SDK covers the game, and with true when it leaves.</param>
    void Initialize(Action completed, Action<bool> gameShownChanged);

    void ActivateApp();
}
