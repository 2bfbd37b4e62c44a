namespace Smudge.Tests.Harness;

/// <summary>The headless host, keeping what the engine asks it for between frames.</summary>
public sealed class AskingHost(IHost inner) : IHost
{
    private readonly List<TimeSpan> _asked = [];

    public TimeProvider Clock => inner.Clock;
    public Random Random => inner.Random;
    public IDisplay Display => inner.Display;
    public IAudioOutput Audio => inner.Audio;
    public DeviceFacts Device => inner.Device;
    public NetworkReachability Reachability => inner.Reachability;
    public string ContentFolder => inner.ContentFolder;
    public string DataFolder => inner.DataFolder;

    public TimeSpan[] TakeAsked()
    {
        lock (_asked)
        {
            TimeSpan[] asked = [.. _asked];
            _asked.Clear();
            return asked;
        }
    }

    public void Poll(Queue<HostEvent> events) => inner.Poll(events);

    public void OpenLink(Uri link) => inner.OpenLink(link);

    public void Rumble(float strength, float seconds) => inner.Rumble(strength, seconds);

    public void RunOnWorker(Action work) => inner.RunOnWorker(work);

    public void RequestFrame(TimeSpan delay)
    {
        lock (_asked)
            _asked.Add(delay);
    }
}
