/*
 * Makes up a push token when one is first needed, keeps it in the saved state and sends it to the
 * subscribers on a worker.
 */
using PellucorGames.Sdks.Messaging;

namespace PellucorGames.Sandbox.Messaging;

/// <summary>Stands in for the push-messaging SDK, with one token for as long as the game stays installed.</summary>
public sealed class MessagingStandIn(Behaviours behaviours) : StandIn<Behaviour>("messaging", behaviours), IMessagingSdk
{
    private Action<string>? _tokenReceived;

    public event Action<string> TokenReceived
    {
        add
        {
            Record();
            _tokenReceived += value;
            // The token goes to all current handlers, so an earlier subscriber gets it again when
            // another joins.
            if (!IsUnreachable)
                SendToken();
        }
        remove => _tokenReceived -= value;
    }

    public string Token => field ??= LoadToken();

    public void SendToken()
    {
        string token = Token;
        // The token is fetched before the answer is queued; the handlers are read when it runs, so
        // one removed by then is not called.
        AnswerOnWorker(() => _tokenReceived?.Invoke(token));
    }

    private string LoadToken()
    {
        if (LoadState<State>().Token is { } kept)
            return kept;

        string token = $"push-{Chance.NewGuid():N}";
        SaveState(new State { Token = token });
        return token;
    }

    internal sealed class State
    {
        public string? Token { get; init; }
    }
}
