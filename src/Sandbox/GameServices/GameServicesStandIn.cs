/*
 * Moves State to Initializing and then, when the answer falls due, to Initialized or back to
 * Uninitialized.
 */
using PellucorGames.Sdks.GameServices;

namespace PellucorGames.Sandbox.GameServices;

/// <summary>Stands in for the game-services SDK. Its start throws when the network goes.</summary>
public sealed class GameServicesStandIn(Behaviours behaviours) : StandIn<Behaviour>("gameServices", behaviours), IGameServicesSdk
{
    public GameServicesState State { get; private set; }

    public Task InitializeAsync(string environmentName)
    {
        Record(new { environmentName });
        State = GameServicesState.Initializing;
        return AnswerAsync(() =>
        {
            State = IsUnreachable ? GameServicesState.Uninitialized : GameServicesState.Initialized;
            // State is already set when this throws. If the service is unreachable while the
            // network is online, the task ends normally with Uninitialized, so callers must check
            // the result too.
            return Network.IsOnline ? State : throw new IOException("The network is not reachable.");
        });
    }

    public void SetExternalUserId(string userId) => Record(new { userId });
}
