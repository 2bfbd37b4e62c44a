using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PellucorGames.Desktop;

/// <summary>The host of a native window: its pixels, pointer, keys, sound and links, and the loop that runs the frames.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    private const ulong FrameNanoseconds = 1_000_000_000 / 60;
    private const ulong MinimizedFrameNanoseconds = 1_000_000_000 / 10;

    /// <summary>
    /// The least time from the start of a frame to that of an early one that the engine asks for, so that work which posts
    /// in every frame cannot spin a core.
    /// </summary>
    private const ulong FloorNanoseconds = 2_000_000;

    private readonly SdlWindow _window;
    private readonly Lazy<SdlSpeaker> _speaker = new(() => new SdlSpeaker());
    private readonly SdlRumble _rumble = new();
    private readonly List<PosixSignalRegistration> _signals;
    private readonly object _wake = new();
    private volatile bool _signalled;
    private ulong _requestedAt = ulong.MaxValue;

    /// <exception cref="NoDisplayException">There is nowhere to open a window.</exception>
    public DesktopHost(AppIdentity identity, SKSizeI? size, string contentFolder, string dataFolder)
    {
        (ContentFolder, DataFolder) = (contentFolder, dataFolder);
        StartVideo(identity);
        _window = new SdlWindow(identity.ProductName, size);
        _signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGHUP)];
    }

    public TimeProvider Clock => TimeProvider.System;
    public Random Random { get; } = new();
    public IDisplay Display => _window;
    public IAudioOutput Audio => _speaker.Value;
    public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;
    public string ContentFolder { get; }
    public string DataFolder { get; }

    public DeviceFacts Device { get; } = new(
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux",
        $"Desktop {RuntimeInformation.OSArchitecture}",
        RuntimeInformation.OSDescription,
        CultureInfo.CurrentUICulture.Name);

    public void SetIcon(Picture icon) => _window.SetIcon(icon);

    /// <summary>
    /// Runs the started application's frames until it quits: one a tick, or sooner when the engine asks for one, unless the
    /// window is minimised.
    /// </summary>
    public void Run()
    {
        for (ulong tick = SDL_GetTicksNS(); ;)
        {
            ulong started = SDL_GetTicksNS();
            lock (_wake)
                _requestedAt = ulong.MaxValue;

            App.Frame();
            if (App.IsQuitting)
                return;
            if (!_window.IsMinimized)
                Painter.Paint();

            // An early frame starts the pace afresh: it takes the place of a tick, rather than adding a frame.
            ulong pace = _window.IsMinimized ? MinimizedFrameNanoseconds : FrameNanoseconds;
            tick = Math.Max(SDL_GetTicksNS(), Math.Min(tick, started) + pace);
            WaitForFrame(tick, started + FloorNanoseconds);
        }
    }

    public unsafe void Poll(Queue<HostEvent> events)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                _window.Forget();
            else if (SdlEvents.Translate(e, _window) is { } translated)
                events.Enqueue(translated);
        }

        if (_signalled)
            events.Enqueue(new HostEvent(HostEventKind.QuitRequested));
    }

    public void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Error($"Cannot open {link}: {SDL_GetError()}");
    }

    public void Rumble(float strength, float seconds) => _rumble.Play(strength, seconds);

    public void RunOnWorker(Action work) => Task.Run(work);

    public void RequestFrame(TimeSpan delay)
    {
        ulong at = SDL_GetTicksNS() + ((ulong)Math.Max(delay.Ticks, 0) * 100);
        lock (_wake)
        {
            if (at < _requestedAt)
            {
                _requestedAt = at;
                Monitor.Pulse(_wake);
            }
        }
    }

    public void Dispose()
    {
        _signals.ForEach(signal => signal.Dispose());
        if (_speaker.IsValueCreated)
            _speaker.Value.Dispose();
        _window.Dispose();
        SDL_Quit();
    }

    private static void StartVideo(AppIdentity identity)
    {
        SDL_SetAppMetadata(identity.ProductName, identity.Version, identity.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Wayland cannot work without this folder, and trying it anyway prints errors of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException($"there is no display ({SDL_GetError()}).");

        string? driver = SDL_GetCurrentVideoDriver();
        if (driver is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            throw new NoDisplayException("there is no display.");

        // Presenting through the graphics card costs 3 ms more, but only these drivers can present without it.
        if (driver is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    /// <summary>Sleeps until the tick, or until a requested frame falls due, though not before the floor.</summary>
    private void WaitForFrame(ulong tick, ulong floor)
    {
        lock (_wake)
        {
            for (ulong now = SDL_GetTicksNS(); ; now = SDL_GetTicksNS())
            {
                ulong due = _window.IsMinimized ? tick : Math.Min(tick, Math.Max(floor, _requestedAt));
                if (now >= due)
                    return;

                // Whole milliseconds, rounded up: a frame starts at most a millisecond late, and never spins.
                Monitor.Wait(_wake, (int)((due - now + 999_999) / 1_000_000));
            }
        }
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = _signalled = true);
}
