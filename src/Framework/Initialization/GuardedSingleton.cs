using PellucorGames.Toolwick.Managers;

namespace PellucorGames.Toolwick;

/// <summary>What modules, services and bridges share: one instance, a logger, and a start that runs once.</summary>
public abstract class GuardedSingleton<TSelf> : Singleton<TSelf>, IAsyncInitialize where TSelf : GuardedSingleton<TSelf>, new()
{
    private bool _initializing;
    private DateTime _startTime;

    private protected GuardedSingleton() { }

    /// <summary>Takes its mask when first used; a later change of the configuration does not reach it.</summary>
    public Logger Logger => field ??= new Logger { Prefix = typeof(TSelf).Name, Flags = LogMask };

    /// <summary>True once the start has succeeded.</summary>
    public bool Ready => Outcome.IsReported && Outcome.State == InitializationResult.Initialized;

    /// <summary>Whether the start was repeated after the network came back.</summary>
    public bool LateInitialized { get; private set; }

    private protected Outcome Outcome { get; } = new();
    private protected double Seconds { get; private set; }
    private protected string Late => LateInitialized ? "Late" : "";

    private protected abstract LogFlags LogMask { get; }
    private protected abstract bool NeedsNetwork { get; }
    /// <summary>The line that reports the result: a format, logged with its values.</summary>
    private protected abstract FormattableString CompletionLine { get; }

    /// <summary>Why the start must fail for good, if it must.</summary>
    private protected virtual string? Refusal => null;

    /// <summary>Starts, unless a start is under way or over. One that lacks the network is repeated when that is back.</summary>
    public void Initialize()
    {
        if (Outcome.IsReported || _initializing)
        {
            Logger.Error(Outcome.IsReported ? "Already initialized!" : "Already initializing!");
            return;
        }

        (_initializing, _startTime, Seconds) = (true, Time.UtcNow, 0);
        if (Refusal is { } refusal)
        {
            Fail(refusal);
        }
        else if (NeedsNetwork && InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable)
        {
            Fail("App is offline, will initialize again after being online.");
            InternetConnectionManager.NetworkReachabilityChanged += OnNetworkReachabilityChanged;
        }
        else
        {
            Logger.Info(Late + "Initializing...");
            RunStartWork();
        }
    }

    public void WhenReady(Action<InitializationResult>? callback) => Outcome.WhenReady(callback);

    /// <summary>Calls back once the start has succeeded, which may be a late start after a failure.</summary>
    public void WhenInitialized(Action? callback) => Outcome.WhenInitialized(callback);

    public void WhenFailedToInitialize(Action? callback) => Outcome.WhenFailedToInitialize(callback);

    /// <summary>The start work. It ends, now or later, by calling <paramref name="setResult"/> on the main thread.</summary>
    protected abstract void Initialize(Action<InitializationResult> setResult);

    /// <summary>Goes on once <paramref name="other"/> has reported any result, with a warning if it is not ready yet.</summary>
    protected void After<TOther>(TOther other, Action goOn) where TOther : GuardedSingleton<TOther>, new()
    {
        string name = typeof(TOther).Name;
        if (!other.Ready)
            Logger.Warning($"{name} is required for {typeof(TSelf).Name}. Will continue after {name} initialization");
        other.WhenReady(_ => goOn());
    }

    private void RunStartWork()
    {
        try
        {
            Initialize(SetState);
        }
        catch (Exception exception)
        {
            // Without a result, everyone further down the start-up chain would wait for ever.
            Log.Exception(exception);
            SetState(InitializationResult.FailedToInitialize);
        }
    }

    private void Fail(string reason)
    {
        Logger.Error(reason);
        SetState(InitializationResult.FailedToInitialize);
    }

    private void SetState(InitializationResult result)
    {
        if (!Outcome.TryReport(result))
            return;

        _initializing = false;
        Seconds = (Time.UtcNow - _startTime).TotalSeconds;
        var line = CompletionLine;
        Logger.Info(line.Format, line.GetArguments());
    }

    private void OnNetworkReachabilityChanged(NetworkReachability reachability)
    {
        if (reachability == NetworkReachability.NotReachable)
            return;

        InternetConnectionManager.NetworkReachabilityChanged -= OnNetworkReachabilityChanged;
        Outcome.Reopen();
        LateInitialized = true;
        Initialize();
    }
}
