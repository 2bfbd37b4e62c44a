/*
 * Forwards purchase receipts to the Admost SDK as one of the analytics module's services. Inject
 * registers the instance, and Initialize then waits for PelAdmostBridge, which does the actual
 * start, under a deadline. Sending goes through WhenInitialized, so a receipt is handed over only
 * once this service has started. Custom events have no counterpart here and end in a warning.
 */
using PellucorGames.Bridges;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Admost;
using PellucorGames.Toolwick;

namespace PellucorGames.TallyraModule.Services.Admost;

/// <summary>Hands the store's receipts to the Admost SDK.</summary>
public sealed class AdmostAnalyticsService
    : Service<AdmostAnalyticsService, Tallyra, TallyraConfig, TallyraDebugger>, IAdmostAnalyticsService
{
    private static IAdmostSdk Admost => Sdk.Of<IAdmostSdk>();

    public static void Inject() => Instance.RegisterToModule();

    public void SendIapEvent(
        IReadOnlyList<string>? tags, string? identifier, string? receipt, string? isoCurrencyCode, float localPrice)
    {
        WhenInitialized(Send, nameof(SendIapEvent));

        // The receipt is checked when the send runs, not when it is requested. The cast to decimal
        // rounds the float to about seven significant digits, so 4.99f is sent as 4.99.
        void Send()
        {
            if (string.IsNullOrWhiteSpace(receipt))
                Logger.Error("receipt is invalid");
            else
                Admost.TrackIapForAndroid(receipt, (decimal)localPrice, isoCurrencyCode, tags);
        }
    }

    public void SendCustom(string? eventName, EventData? parameters = null) =>
        WhenInitialized(() => Logger.Warning("Sending custom events is not available"), nameof(SendCustom));

    protected override void RegisterToModule() => Tallyra.RegisterService(this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (Admost.IsInEditor)
        {
            setResult(InitializationResult.FailedToInitialize);
            Logger.Error("Admost is not available in editor");
            return;
        }

        // The bridge's callback below carries no result, so once past the editor check this
        // deadline is the one path here that reports a failure.
        var deadline = new StartupDeadline(() =>
        {
            Logger.Info("Initialized with failure. Reason: Timeout");
            setResult(InitializationResult.FailedToInitialize);
        });
        deadline.Watch();
        PelAdmostBridge.Instance.WhenInitialized(() =>
        {
            deadline.Stop();
            setResult(InitializationResult.Initialized);
        });
    }
}
