using PellucorGames.Sdks.Attribution;

namespace PellucorGames.Sandbox.Attribution;

/// <summary>Stands in for the device's advertising id: made up once and kept across launches.</summary>
public sealed class AdvertisingIdStandIn(Behaviours behaviours)
    : StandIn<AdvertisingIdBehaviour>("advertisingId", behaviours), IAdvertisingIdSdk
{
    public string Id => Behaviour.Id ?? (field ??= LoadOrMakeId());

    public void GetAdvertisingId(Action<string?> callback)
    {
        Record();
        // Settled before the answer is handed to a worker; a failing SDK answers null and makes no
        // id.
        string? id = IsFailing ? null : Id;
        AnswerOnWorker(() => callback(id));
    }

    private string LoadOrMakeId()
    {
        var state = LoadState<State>();
        if (string.IsNullOrEmpty(state.Id))
        {
            state.Id = Chance.NewGuid().ToString();
            SaveState(state);
        }

        return state.Id;
    }

    internal sealed class State
    {
        public string? Id { get; set; }
    }
}
