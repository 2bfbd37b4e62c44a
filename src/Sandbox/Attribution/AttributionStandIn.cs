/*
 * Plays an attribution service against a saved record. Start settles the installation's id and
 * reports the attribution that the behaviour describes only if it differs from the record. Events
 * wait in a queue until there are callbacks and the SDK is not offline; TrackEvent and
 * SetOfflineMode set the sending off, and each event is answered as tracked or failed.
 */
using PellucorGames.Sdks.Attribution;

namespace PellucorGames.Sandbox.Attribution;

/// <summary>Stands in for the attribution SDK: an id for each installation, and its attribution when that changes.</summary>
public sealed class AttributionStandIn(Behaviours behaviours)
    : StandIn<AttributionBehaviour>("attribution", behaviours), IAttributionSdk
{
    private readonly Queue<AttributionEvent> _unsent = new();
    private AttributionCallbacks? _callbacks;
    private bool _offline;

    public string? Adid { get; private set; }

    public void Start(AttributionOptions options, AttributionCallbacks callbacks)
    {
        Record(new
        {
            appToken = Secret.Mask(options.AppToken),
            appSecret = Secret.Mask(options.AppSecret.Any(number => number != 0) ? options.AppSecret : null),
            options = options with { AppToken = "", AppSecret = [] },
        });
        _callbacks = callbacks;
        if (options.LogLevel <= AttributionLogLevel.Info)
            AnswerOnWorker(() => callbacks.Logged($"Started in the environment {options.Environment}."));

        var known = LoadState<AttributionRecord>();
        Adid = known.Adid;
        // With no server to answer, nothing is made or saved: the id stays the one kept by an
        // earlier launch, or null on the first.
        if (IsUnreachable || Behaviour.Mode == Mode.Hang)
            return;

        // The id is handed out from now on, so it is kept even if the game ends before the attribution arrives.
        Adid = Behaviour.Adid ?? known.Adid ?? $"{Chance.NewGuid():N}";
        // An id set in the behaviour does not replace a kept one here; it is saved with the whole
        // record once the attribution is reported.
        if (known.Adid is null)
            SaveState(known with { Adid = Adid });

        var current = new AttributionRecord
        {
            Adid = Adid,
            Network = Behaviour.Network,
            TrackerName = Behaviour.Network,
            TrackerToken = options.DefaultTracker,
            Campaign = Behaviour.Campaign,
        };
        // Records compare by value, so an unchanged attribution stays silent. The first launch
        // differs in any case: known was loaded before the id was made, and its Adid is still
        // null.
        if (current != known)
            Answer(() => Attribute(current, options, callbacks), options.StartDelay);
    }

    public void TrackEvent(AttributionEvent tracked)
    {
        // The journal writes later, so it gets its own copy of the parameters.
        Record(tracked with { CallbackParameters = new(tracked.CallbackParameters) });
        _unsent.Enqueue(tracked);
        SendEvents();
    }

    public void TrackAdRevenue(AdRevenue revenue) => Record(revenue);

    public void TrackAdRevenue(string source, string payload) => Record(new { source, payload });

    public void AppWillOpenUrl(string url) => Record(new { url });

    public void SetPushToken(string token) => Record(new { token = Secret.Mask(token) });

    public void SetOfflineMode(bool offline)
    {
        Record(new { offline });
        _offline = offline;
        SendEvents();
    }

    public void OnPause() => Record();

    public void OnResume() => Record();

    private void Attribute(AttributionRecord record, AttributionOptions options, AttributionCallbacks callbacks)
    {
        // Saved before the callback is queued, so the next launch finds an equal record and does
        // not report it again.
        SaveState(record);
        App.RunOnWorker(() => callbacks.AttributionChanged(record));
        if (Behaviour.DeferredDeeplink is not { } link)
            return;

        App.RunOnWorker(() => callbacks.DeferredDeeplink(link));
        if (options.LaunchDeferredDeeplink)
            App.ActivateDeepLink(link);
    }

    private void SendEvents()
    {
        // Offline mode keeps events in the queue, while an unreachable server uses them up: each
        // is taken out and reported as failed.
        while (!_offline && _callbacks is { } callbacks && _unsent.TryDequeue(out var sent))
        {
            // Read once for each event, so that the message, the JSON and the callback chosen
            // agree even if the network changes meanwhile.
            bool failed = IsUnreachable;
            var response = new TrackingResponse
            {
                Message = failed ? "The server could not be reached." : "Event tracked.",
                Timestamp = $"{Time.UtcNow:O}",
                Adid = Adid,
                EventToken = sent.Token,
                JsonResponse = failed ? null : Json.Write(new { status = "ok" }),
            };
            AnswerOnWorker(() => (failed ? callbacks.EventFailed : callbacks.EventTracked)(response));
        }
    }
}
