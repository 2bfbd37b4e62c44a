namespace PellucorGames.Engine;

/// <summary>Everything the engine takes from the machine it runs on.</summary>
public interface IHost
{
    TimeProvider Clock { get; }
    Random Random { get; }
    IDisplay Display { get; }
    IAudioOutput Audio { get; }
    DeviceFacts Device { get; }
    NetworkReachability Reachability { get; }
    string ContentFolder { get; }
    string DataFolder { get; }

    /// <summary>Moves what has happened since the last frame into <paramref name="events"/>.</summary>
    void Poll(Queue<HostEvent> events);

    void OpenLink(Uri link);

    void Rumble(float strength, float seconds);

    void RunOnWorker(Action work);
}
