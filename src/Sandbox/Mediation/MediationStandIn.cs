/*
 * Plays the ad-mediation SDK inside the sandbox: it offers one channel for each ad format, records
 * calls and answers them later. The channels share its unit list, obstacle check and rotation of
 * creatives. Start sets the status that the obstacle check reads, and succeeds only if a key has
 * been set by the time its answer runs. Callbacks to the game go through one queue, which workers
 * empty in order.
 */
using System.Collections.Concurrent;
using PellucorGames.Sdks.Mediation;

namespace PellucorGames.Sandbox.Mediation;

/// <summary>Stands in for the ad-mediation SDK with made-up adverts that are marked as tests.</summary>
public sealed class MediationStandIn : StandIn<MediationBehaviour>, IMediationSdk
{
    private readonly ConcurrentQueue<Action> _outbox = new();
    private readonly Lock _delivering = new();
    private bool _hasKey;
    private int _creativesServed;

    public MediationStandIn(Behaviours behaviours) : base("mediation", behaviours)
    {
        Banners = new ViewChannel(this, AdFormat.Banner);
        Mrecs = new ViewChannel(this, AdFormat.Mrec);
        Interstitials = new FullScreenChannel(this, AdFormat.Interstitial);
        RewardedVideos = new FullScreenChannel(this, AdFormat.Rewarded);
        AppOpenAds = new FullScreenChannel(this, AdFormat.AppOpen);
    }

    public string Version => "1.0.0-sandbox";
    public MediationStatus? Status { get; private set; }
    public IAdViews Banners { get; }
    public IAdViews Mrecs { get; }
    public IFullScreenAds Interstitials { get; }
    public IFullScreenAds RewardedVideos { get; }
    public IFullScreenAds AppOpenAds { get; }

    internal bool HasConsent { get; private set; }

    /// <summary>Every unit that has been asked for anything, in that order.</summary>
    internal List<AdUnit> Units { get; } = [];

    /// <summary>What keeps every unit from loading, if anything does.</summary>
    internal AdFailure? Obstacle =>
        Status is not { Succeeded: true } ? AdFailures.NotStarted
        : !Network.IsOnline ? AdFailures.Offline
        : IsFailing ? AdFailures.Server
        : null;

    public void Start(Action<MediationStatus> finished)
    {
        Record();
        // The result is worked out when the answer runs, not when Start is called. Status is
        // assigned before the callback gets it, so a load begun inside the callback already sees
        // the new status.
        Answer(() => finished(Status = new MediationStatus(_hasKey && !IsFailing, Behaviour.Country, ConsentDialog.Unknown)));
    }

    public void SetVerboseLogging(bool isOn) => Record(new { isOn });

    public void SetKey(string key)
    {
        Record(new { key = Secret.Mask(key) });
        // Only the presence of a key counts, not its content; an empty key takes back an earlier
        // one.
        _hasKey = key.Length > 0;
    }

    public void SetUserId(string userId) => Record(new { userId });

    public void SetAgeRestricted(bool isOn) => Record(new { isOn });

    public void SetMuted(bool isOn) => Record(new { isOn });

    public void SetCreativeDebugger(bool isOn) => Record(new { isOn });

    public void SetUserConsent(bool isGiven)
    {
        Record(new { isGiven });
        HasConsent = isGiven;
    }

    public void OpenDebugger()
    {
        Record();
        Answer(() => MediationDebugger.Open(this));
    }

    internal void RecordCall(string call, object args) => Record(args, call);

    internal void Later(Action answer, double extraDelay = 0) => Answer(answer, extraDelay);

    /// <summary>
    /// The counter is shared by every format and wraps around: with five creatives, the sixth call
    /// takes 5 % 5 = 0, the first one again.
    /// </summary>
    internal Creative NextCreative() => Creative.All[_creativesServed++ % Creative.All.Count];

    /// <summary>Runs a callback on a worker, and after every earlier one: a reward must not be overtaken by its close.</summary>
    internal void Deliver(Action callback)
    {
        // The callback is queued before its worker is asked for, so there is a worker to come for
        // each one. A worker may run callbacks that others queued, or find none left.
        _outbox.Enqueue(callback);
        App.RunOnWorker(() =>
        {
            lock (_delivering)
            {
                // Taking and running both happen under the lock. If only the taking did, a second
                // worker could start a close while the reward before it was still running.
                while (_outbox.TryDequeue(out var next))
                    Guard.Run(next);
            }
        });
    }
}
