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

    /// <summary>
    /// Asks for the next frame within <paramref name="delay"/>, when that is sooner than the host's own pace: at once for
    /// posted work, or when a real-time wait falls due. Safe from any thread; asked afresh in every frame that still waits.
    /// </summary>
    void RequestFrame(TimeSpan delay);
}
