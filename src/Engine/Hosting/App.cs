namespace PellucorGames.Engine;

/// <summary>The running application: started once on a host, stepped frame by frame, and quit.</summary>
public static class App
{
    /// <summary>How many rounds of posted work a frame serves after its steps: see <see cref="Frame"/>.</summary>
    private const int PostedRoundsInFrame = 3;

    private static readonly Queue<HostEvent> Events = new();
    private static readonly MainThreadContext MainThread = new(RequestFrame);
    private static IHost? _host;
    private static int _mainThreadId;

    /// <summary>Raised with the link when the application is opened through one.</summary>
    public static event Action<string>? DeepLinkActivated;

    public static AppIdentity Identity { get; private set; } = new("", "", "");
    public static DeviceFacts Device => Host.Device;
    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;
    public static bool IsQuitting { get; private set; }

    /// <summary>The link that the application was last opened through, if any.</summary>
    public static string? LaunchLink { get; private set; }

    /// <summary>Whether frames go on while the application has no focus.</summary>
    public static bool RunInBackground { get; set; } = true;

    internal static IHost Host => _host ?? throw new InvalidOperationException("The application has not been started.");

    private static bool IsSuspended => !RunInBackground && !Focus.HasFocus;

    public static void Start(IHost host, Startup startup) => Start(host, () => startup);

    /// <summary>
    /// Starts on the host, and asks <paramref name="startupWhenOpen"/> for what to start with only after the log and the
    /// preferences are open, which need nothing of it, once, on the thread that calls this: whatever makes it goes on
    /// meanwhile. Should it throw, its exception leaves this call with the log and the preferences open and what they
    /// logged not yet written: the caller flushes the log.
    /// </summary>
    public static void Start(IHost host, Func<Startup> startupWhenOpen)
    {
        if (_host is not null)
            throw new InvalidOperationException("The application has already been started.");

        _host = host;
        _mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Time.Start();
        RunOnWorker(NativeHeap.FixLimits);
        Log.OpenFile();
        Preferences.Load();
        Screen.Fit();

        var startup = startupWhenOpen();
        Identity = startup.Identity;
        foreach (var hook in startup.BeforeFirstScene)
            Guard.Run(hook);
        if (startup.FirstScene is { } scene)
            Guard.Run(() => Stage.Load(scene));
        foreach (var hook in startup.AfterFirstScene)
            Guard.Run(hook);
    }

    /// <summary>Runs one frame's logic. The host paints afterwards, with <see cref="Painter.Paint"/>.</summary>
    public static void Frame()
    {
        Time.Advance(gameRuns: !IsSuspended);
        Host.Poll(Events);
        Screen.Fit();
        Input.BeginFrame();
        while (!IsQuitting && Events.TryPeek(out var next) && Input.CanTake(next))
            Handle(Events.Dequeue());
        if (IsQuitting)
            return;

        Preferences.SaveWhenDue();
        if (IsSuspended)
            return;

        MainThread.Drain();
        FrameLoop.RunFrameStep();
        Routine.StepAll();
        Tween.StepAll();

        // What the frame posted is served within it, rather than a paint later, and so are the answers to it for a few
        // rounds: a short chain of calls and answers, each a post, goes on without waiting a paint for each step, while a
        // post that posts itself again runs only a few times a frame. It is served before the late step, so that what it
        // makes is started and laid out before it is painted, as what the frame step makes is. A quit ends the serving:
        // what its notices post would run on a stage that has been torn down and saved.
        for (int round = 0; round < PostedRoundsInFrame && !IsQuitting; round++)
            MainThread.Drain();
        FrameLoop.RunLateStep();
        if (Routine.SoonestRealDeadline() is { } due)
            Host.RequestFrame(Time.Until(due));
    }

    /// <summary>Gives the quit notice, destroys every object and saves.</summary>
    public static void Quit()
    {
        if (IsQuitting)
            return;

        IsQuitting = true;
        FrameLoop.Notify(static component => component.OnQuit());
        Stage.DestroyEverything();
        Preferences.Save();
        Assets.DropAhead();
        Assets.ReleasePixels();
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread: before this frame's late step when posted from its steps, else
    /// early in the next frame. Safe from any thread.
    /// </summary>
    public static void Post(Action action) => MainThread.Post(action);

    /// <summary>
    /// Asks the host for the next frame at once, as <see cref="Post"/> does. Safe from any thread: for work handed to the
    /// main thread through a queue of its own, which a frame step empties.
    /// </summary>
    public static void RequestFrame() => _host?.RequestFrame(TimeSpan.Zero);

    /// <summary>
    /// Opens the sound device now rather than at the first sound, which would pay for it. Only the main thread may open
    /// it: call this in a frame with time to spare.
    /// </summary>
    public static void OpenAudio() => _ = Host.Audio;

    /// <summary>Runs <paramref name="work"/> off the main thread, and never inside this call.</summary>
    public static void RunOnWorker(Action work) => Host.RunOnWorker(() => Guard.Run(work));

    public static void ActivateDeepLink(string link)
    {
        LaunchLink = link;
        Guard.Run(DeepLinkActivated, link);
    }

    private static void Handle(in HostEvent e)
    {
        if (e.Kind is HostEventKind.FocusLost or HostEventKind.Paused)
            Input.LetGo();

        switch (e.Kind)
        {
            case HostEventKind.FocusLost or HostEventKind.FocusGained:
                Focus.SetWindowFocus(e.Kind == HostEventKind.FocusGained);
                break;
            case HostEventKind.Paused or HostEventKind.Resumed:
                Focus.SetWindowPaused(e.Kind == HostEventKind.Paused);
                break;
            case HostEventKind.QuitRequested:
                Quit();
                break;
            default:
                Input.Take(e);
                break;
        }
    }
}
