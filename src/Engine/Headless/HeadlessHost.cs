using System.Collections.Concurrent;

namespace PellucorGames.Engine.Headless;

/// <summary>A host with a manual clock, seeded randomness and injected input, which records what it would play or open.</summary>
public sealed class HeadlessHost(HeadlessOptions options) : IHost, IAudioOutput
{
    public const double FrameSeconds = 1 / 60.0;

    private const int SeedsPerLaunch = 1_000_003;

    private readonly ManualClock _clock = new(options.StartTime);
    private readonly Queue<HostEvent> _events = new();
    private readonly ConcurrentQueue<Action> _work = new();

    public MemoryDisplay Display { get; } = new(options.Size);
    public List<PlayedSound> Sounds { get; } = [];
    public List<Uri> OpenedLinks { get; } = [];
    public int Rumbles { get; private set; }

    public TimeProvider Clock => _clock;
    public Random Random { get; } = new(options.Seed + (CountLaunch(options.DataFolder) * SeedsPerLaunch));
    public DeviceFacts Device { get; } = new("Headless", "Headless", "Headless 1.0", options.Locale);
    public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;
    public string ContentFolder => options.ContentFolder;
    public string DataFolder => options.DataFolder;

    IDisplay IHost.Display => Display;
    IAudioOutput IHost.Audio => this;

    public void Send(HostEvent e) => _events.Enqueue(e);

    /// <summary>Moves the clock on and runs one frame, without painting it.</summary>
    public void Step(double seconds = FrameSeconds)
    {
        // A real server knows nothing of the manual clock, so frames slow to their real pace while one is asked.
        if (Web.RemoteRequests > 0)
            Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));

        RunDueWork();
        _clock.Advance(seconds);
        App.Frame();
    }

    void IHost.Poll(Queue<HostEvent> events)
    {
        while (_events.TryDequeue(out var e))
            events.Enqueue(e);
    }

    void IHost.OpenLink(Uri link) => OpenedLinks.Add(link);

    void IHost.Rumble(float strength, float seconds) => Rumbles++;

    void IHost.RunOnWorker(Action work) => _work.Enqueue(work);

    /// <summary>Frames come when they are stepped, on the manual clock.</summary>
    void IHost.RequestFrame(TimeSpan delay)
    {
    }

    IVoice IAudioOutput.Play(AudioClip clip, float volume, bool loop)
    {
        Sounds.Add(new PlayedSound(clip, loop) { Volume = volume });
        return Sounds[^1];
    }

    /// <summary>
    /// Answers how many launches the folder has seen before. As on a real device, no launch draws the numbers and GUIDs of an
    /// earlier one, yet the same launches on a new folder draw the same again.
    /// </summary>
    private static int CountLaunch(string dataFolder)
    {
        string file = Path.Join(dataFolder, "headless-launches");
        int earlier = 0;
        try
        {
            if (File.Exists(file) && int.TryParse(File.ReadAllText(file), out int counted))
                earlier = counted;
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(file, $"{earlier + 1}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that keeps nothing keeps no GUID either.
        }

        return earlier;
    }

    /// <summary>Work really runs on another thread, but between frames, so that every run is the same.</summary>
    private void RunDueWork()
    {
        if (_work.IsEmpty)
            return;

        var worker = new Thread(() =>
        {
            for (int due = _work.Count; due > 0 && _work.TryDequeue(out var work); due--)
                work();
        });
        worker.Start();
        worker.Join();
    }
}
