/*
 * Receives what the attribution SDK reports back: log lines, event results, deferred deep links
 * and changes of attribution. Initialize passes the set built by Callbacks to the SDK's start, and
 * each handler goes through OnMainThread, so the handlers touch the service's fields from the main
 * thread's queue. The latest attribution is kept for GetAttribution and passed on to the
 * registered callback and to Admost.
 */
using PellucorGames.Bridges;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Admost;
using PellucorGames.Sdks.Attribution;
using PellucorGames.TallyraModule.Services.Adjust.Models;
using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.TallyraModule.Services.Adjust;

public sealed partial class AdjustAnalyticsService
{
    /// <summary>
    /// Starts as a null object, so GetAttribution has something to return before the first report.
    /// </summary>
    private IAttributionInfo _attributionInfo = NullAttribution.Instance;
    private AttributionChangedDelegate? _attributionChangedDelegate;

    public IAttributionInfo GetAttribution() => _attributionInfo;

    /// <summary>
    /// Replaces any earlier callback, and null removes it. An attribution that has already arrived
    /// is not replayed; GetAttribution gives that one.
    /// </summary>
    public void SetAttributionChangeCallback(AttributionChangedDelegate? callback) => _attributionChangedDelegate = callback;

    private static Action<T> OnMainThread<T>(Action<T> handler) => value => MainThreadDispatcher.Enqueue(() => handler(value));

    private AttributionCallbacks Callbacks() => new()
    {
        Logged = OnMainThread<string>(line => Logger.Debug(line)),
        EventTracked = OnMainThread<TrackingResponse>(response => LogResponse("Event tracked successfully!", response)),
        EventFailed = OnMainThread<TrackingResponse>(OnEventFailed),
        DeferredDeeplink = OnMainThread<string?>(OnDeeplink),
        AttributionChanged = OnMainThread<AttributionRecord>(OnAttributionChanged),
    };

    private void OnAttributionChanged(AttributionRecord record)
    {
        // Stored before the callback runs, so a callback that asks GetAttribution sees the new
        // value.
        _attributionInfo = new AttributionInfo(record);
        Guard.Run(() => _attributionChangedDelegate?.Invoke(_attributionInfo));
        // The attribution may arrive before Admost is ready, so the id is handed over only once
        // the bridge has started.
        PelAdmostBridge.Instance.WhenInitialized(() =>
        {
            Sdk.Of<IAdmostSdk>().SetAttributionUserId(record.Adid);
            Logger.Debug("Setting adjust ad id to admost. Adjust Ad Id: " + record.Adid);
        });
    }

    private void OnDeeplink(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;

        if (Config.deeplink)
        {
            // The SDK gets its callbacks before Initialize reports success, so a link can arrive
            // while the service is still starting; the event waits for that. With the setting off,
            // the link is only logged.
            WhenInitialized(
                () => Attribution.TrackEvent(new(Token("onDeeplink")) { CallbackParameters = { ["deeplink"] = url } }),
                nameof(OnDeeplink));
        }

        Logger.Debug("Deeplink URL: " + url);
    }

    private void OnEventFailed(TrackingResponse response)
    {
        LogResponse("Event tracking failed!", response);
        Logger.Debug("WillRetry: " + response.WillRetry);
    }

    private void LogResponse(string headline, TrackingResponse response)
    {
        (string Name, string? Value)[] fields =
        [
            ("Message", response.Message),
            ("Timestamp", response.Timestamp),
            ("Adid", response.Adid),
            ("EventToken", response.EventToken),
            ("CallbackId", response.CallbackId),
            ("JsonResponse", response.JsonResponse),
        ];
        Logger.Debug(headline);
        // Fields that the SDK left null are skipped, so success and failure responses can share
        // this method.
        foreach (var (name, value) in fields.Where(field => field.Value is not null))
            Logger.Debug($"{name}: {value}");
    }
}
