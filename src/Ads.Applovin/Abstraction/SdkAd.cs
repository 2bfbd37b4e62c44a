/*
 * Runs one ad unit against the SDK. Initialize subscribes to the format's channel and must come
 * before the first load, or the answer finds no listener. A load passes the checks in
 * LoadUnblocked, gets fresh records and goes to the subclass's StartLoad. Notices come back
 * through OnNoticed, which drops those that Accepts refuses and queues the rest for the main
 * thread, where Handle updates the state and raises events. Subclasses extend Handle and pass on
 * to the base what they do not treat themselves.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using PellucorGames.Sdks;
using PellucorGames.Sdks.HeaderBidding;
using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>An ad object that drives one ad unit of the SDK: it keeps the records, and turns notices into events.</summary>
public abstract class SdkAd : ApplovinAd, IAd
{
    /// <summary>
    /// Changing the declared type needs a matching entry in ApplovinJson, which describes
    /// IReadOnlyDictionary&lt;string, string&gt; for the JSON code.
    /// </summary>
    public IReadOnlyDictionary<string, string> ExtraParameters { get; } = new OrderedDictionary<string, string>
    {
        ["app_version"] = App.Identity.Version,
        ["device_model"] = App.Device.Model,
        ["os_version"] = App.Device.OperatingSystem,
    };

    /// <summary>
    /// An empty id marks a unit that is not configured; its loads end in LogInvalidId without
    /// reaching the SDK.
    /// </summary>
    public bool Enabled => UnitId.Length > 0;
    public bool Initialized { get; private set; }
    public abstract bool IsLoaded { get; }
    public bool IsLoading { get; private protected set; }
    public bool IsShowing { get; private protected set; }
    public AdDTO? Data { get; private set; }
    public AdRevenueDTO? RevenueData { get; private protected set; }
    public AdErrorDTO? ErrorData { get; private set; }

    /// <summary>The US dollars that the SDK expected of the last ad that loaded; what the selections rank by.</summary>
    public double Revenue { get; private set; }

    private protected static IMediationSdk Mediation => ApplovinMediationService.Mediation;

    private protected abstract string UnitId { get; }
    private protected abstract SdkFormat Format { get; }
    private protected abstract IAdChannel Channel { get; }
    private protected string CustomData => Json.Write(ExtraParameters);

    /// <summary>The tag and the subject of the two start-up lines, for the classes that write them.</summary>
    private protected virtual (string Tag, string Subject)? StartLines => null;

    public void Initialize()
    {
        LogStart("Attempt to initialize");
        // A second subscription would handle each notice twice.
        if (Initialized)
            return;

        Initialized = true;
        LogStart("Initializing");
        Channel.Noticed += OnNoticed;
    }

    public abstract void Show(string? adTag = null);

    private protected abstract void StartLoad();

    private protected override void LoadUnblocked()
    {
        // An ad that is ready or on its way is kept; going on would replace its records and ask
        // the SDK again.
        if (IsLoaded || IsLoading)
            return;

        if (!Enabled)
        {
            LogInvalidId();
            return;
        }

        // Comes before the request, so the measured loading time includes the wait for a header
        // bid.
        StartRecords();
        StartLoad();
    }

    /// <summary>
    /// Initialized stays true, so a later Initialize does not subscribe again; this is for an
    /// object that is finished with.
    /// </summary>
    private protected void StopListening() => Channel.Noticed -= OnNoticed;

    /// <summary>Whether a notice for that unit concerns this object. Asked on the SDK's thread.</summary>
    private protected virtual bool Accepts(string unitId) => true;

    /// <summary>Hands the bid or its error to the SDK and calls <paramref name="then"/>, both on the bidder's thread.</summary>
    private protected IDisposable RequestBid(BidSlot slot, Action then)
    {
        return Sdk.Of<IHeaderBiddingSdk>().RequestBid(
            slot,
            bid => Pass(ApplovinMediationService.AMAZON_AD_RESPONSE, bid),
            error => Pass(ApplovinMediationService.AMAZON_AD_ERROR, error));

        void Pass(string key, object answer)
        {
            // The answer must be stored before the continuation runs, because that starts the load
            // it belongs to. An error continues in the same way as a bid, so a failed bid does not
            // stop the load.
            Channel.SetLocalExtra(UnitId, key, answer);
            then();
        }
    }

    private protected virtual void Handle(AdNotice notice)
    {
        switch (notice)
        {
            case AdNotice.Loaded loaded:
                (IsLoading, Revenue) = (false, loaded.Ad.Revenue);
                // Handlers of these two events already see the new flag and revenue, but Data is
                // filled in only by ReportLoad; AdDataObtained is the event that comes with the
                // finished record.
                RaiseLoaded();
                RaiseLoadedStatusChanged();
                ReportLoad(loaded.Ad);
                break;
            case AdNotice.LoadFailed failed:
                IsLoading = false;
                RaiseFailedToLoad();
                ReportError(AdOpError.Load, failed.Failure);
                break;
            case AdNotice.Clicked:
                RaiseClicked();
                break;
            case AdNotice.RevenuePaid paid:
                EnsureRecords();
                // The paid amount goes into the record only. The Revenue property keeps the figure
                // from the load, so a payment does not change the ranking.
                RevenueData.Revenue = paid.Ad.Revenue;
                RaiseRevenueDataObtained(Data, RevenueData);
                break;
        }
    }

    private protected void ReportError(AdOpError operation, AdFailure failure)
    {
        EnsureRecords();
        // A new object for each error, so a listener that kept the previous one does not see it
        // change.
        ErrorData = new AdErrorDTO { OpType = operation, Reason = failure.Code.ToString(CultureInfo.InvariantCulture) };
        Data.EndLoadingTime = Time.UtcNow;
        RaiseErrorDataObtained(Data, ErrorData);
    }

    private protected virtual void LogInvalidId() => Logger.Error($"{LogTag}{Format.Name} ID is invalid");

    /// <param name="isDetail">Whether this is the second line, which holds the SDK's own text.</param>
    private protected virtual void LogNotice(AdNotice notice, string line, bool isDetail) => WriteNotice(notice, LogTag + line);

    /// <summary>Writes a callback's line: failures as errors, the rest for debugging.</summary>
    private protected void WriteNotice(AdNotice notice, string message, params ReadOnlySpan<object?> values)
    {
        if (notice is AdNotice.LoadFailed or AdNotice.FailedToDisplay)
            Logger.Error(message, values);
        else
            Logger.Debug(message, values);
    }

    /// <summary>
    /// Notices without a text of their own give null and so get no second log line.
    /// </summary>
    private static string? DetailOf(AdNotice notice) => notice switch
    {
        AdNotice.Loaded loaded => loaded.Ad.ToString(),
        AdNotice.LoadFailed failed => failed.Failure.ToString(),
        AdNotice.FailedToDisplay failed => failed.Failure.ToString(),
        AdNotice.ReceivedReward reward => $"{reward.Amount} {reward.Label}",
        _ => null,
    };

    private void OnNoticed(AdNotice notice)
    {
        // Checked before queuing, so notices for other units cost the main thread nothing; an
        // override of Accepts must be fit to run on the SDK's thread.
        if (!Accepts(notice.UnitId))
            return;

        // Flags, records and events are then touched on the main thread. The state may have
        // changed between the notice and this call, as when a view is destroyed meanwhile, so
        // Handle cannot assume that the request still stands.
        MainThreadDispatcher.Enqueue(() =>
        {
            LogNotice(notice, $"{Format.CallbackName(notice)}: {notice.UnitId}", isDetail: false);
            if (DetailOf(notice) is { } detail)
                LogNotice(notice, detail, isDetail: true);
            Handle(notice);
        });
    }

    private void ReportLoad(FilledAd ad)
    {
        EnsureRecords();
        Data.EndLoadingTime = Time.UtcNow;
        (Data.Id, Data.Tag, Data.Format) = (ad.UnitId, ad.Placement, ad.Format);
        (Data.Source, Data.CreativeId, Data.WaterfallLatency) = (ad.Network, ad.CreativeId, ad.LatencyMilliseconds);
        // Empty while the SDK has no status yet.
        Data.Country = Mediation.Status?.CountryCode ?? "";
        if (Format != SdkFormat.AppOpen)
            Data.NetworkPlacement = ad.NetworkPlacement;
        RaiseAdDataObtained(Data);
    }

    /// <summary>A notice may come before this object's first load: a failed show, or another object's load.</summary>
    [MemberNotNull(nameof(Data), nameof(RevenueData))]
    private void EnsureRecords()
    {
        // Existing records are kept, so the start time of a load under way survives.
        if (Data is null || RevenueData is null)
            StartRecords();
    }

    [MemberNotNull(nameof(Data), nameof(RevenueData))]
    private void StartRecords()
    {
        // The records are replaced and not cleared, so those handed out for the last load keep
        // their values.
        Data = new AdDTO { Id = UnitId, Format = Format.Tag, StartLoadingTime = Time.UtcNow, MediationSource = "AppLovin" };
        ErrorData = new AdErrorDTO();
        RevenueData = new AdRevenueDTO();
    }

    private void LogStart(string step)
    {
        // A null StartLines does not match the pattern, so classes that leave it alone log
        // nothing.
        if (StartLines is var (tag, subject))
            Logger.Info($"{tag} {step} {subject}");
    }
}
