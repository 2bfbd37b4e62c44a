/*
 * Reports initialization and changes of the game's visibility through callbacks that run after the
 * configured delay.
 */
using PellucorGames.Sdks.Social;

namespace PellucorGames.Sandbox.Social;

/// <summary>Stands in for the social SDK, which hides the game only when told to.</summary>
public sealed class SocialStandIn(Behaviours behaviours) : StandIn<Behaviour>("social", behaviours), ISocialSdk
{
    private Action<bool>? _gameShownChanged;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action completed, Action<bool> gameShownChanged)
    {
        Record();
        _gameShownChanged = gameShownChanged;
        // The callback also runs after a failure, so the caller must read IsInitialized to learn
        // the outcome.
        Answer(() =>
        {
            IsInitialized = !IsFailing;
            completed();
        });
    }

    public void ActivateApp() => Record();

    /// <summary>
    /// Does nothing visible before Initialize has supplied the callback.
    /// </summary>
    public void SetGameShown(bool shown) => Answer(() => _gameShownChanged?.Invoke(shown));
}
