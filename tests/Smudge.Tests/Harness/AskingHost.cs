/*
 * Wraps the headless host so that a test can see how soon the engine asks for its next frame.
 * RequestFrame notes each delay and TakeAsked hands the notes over, while the other host members
 * are passed on to the wrapped host. Start runs the bare engine on such a host.
 */
namespace Smudge.Tests.Harness;

/// <summary>The headless host, keeping what the engine asks it for between frames.</summary>
public sealed class AskingHost(HeadlessHost headless) : IHost, IDisposable
{
    /// <summary>
    /// Guarded by a lock on itself, since work given to RunOnWorker may run on another thread.
    /// </summary>
    private readonly List<TimeSpan> _asked = [];

    public HeadlessHost Headless => headless;

    public TimeProvider Clock => Inner.Clock;
    public Random Random => Inner.Random;
    public IDisplay Display => Inner.Display;
    public IAudioOutput Audio => Inner.Audio;
    public DeviceFacts Device => Inner.Device;
    public NetworkReachability Reachability => Inner.Reachability;
    public string ContentFolder => Inner.ContentFolder;
    public string DataFolder => Inner.DataFolder;

    /// <summary>
    /// Typed as the interface, so members that the headless host implements explicitly can be
    /// reached too.
    /// </summary>
    private IHost Inner => headless;

    /// <summary>Starts the engine alone, without stand-ins, templates or a scene, on a device.</summary>
    public static AskingHost Start(Device device)
    {
        var host = new AskingHost(new HeadlessHost(new HeadlessOptions(device.ContentFolder, device.DataFolder)));
        App.Start(host, new Startup(new AppIdentity("test", "Test", "1.0")));
        return host;
    }

    /// <summary>
    /// Copies and clears under one lock, so no request is lost in between and the next call returns
    /// only newer ones.
    /// </summary>
    public TimeSpan[] TakeAsked()
    {
        lock (_asked)
        {
            TimeSpan[] asked = [.. _asked];
            _asked.Clear();
            return asked;
        }
    }

    public void Poll(Queue<HostEvent> events) => Inner.Poll(events);

    public void OpenLink(Uri link) => Inner.OpenLink(link);

    public void Rumble(float strength, float seconds) => Inner.Rumble(strength, seconds);

    public void RunOnWorker(Action work) => Inner.RunOnWorker(work);

    /// <summary>
    /// Only noted, not passed on to the headless host.
    /// </summary>
    public void RequestFrame(TimeSpan delay)
    {
        lock (_asked)
            _asked.Add(delay);
    }

    public void Dispose() => headless.Display.Dispose();
}
