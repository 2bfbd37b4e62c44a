/*
 * Stands in for the GameAnalytics back end, so that game code can call it without checking whether
 * it is there. Inject registers an instance with Tallyra, and Tallyra.Service then finds it by its
 * interface. Each event method drops its arguments and calls the inherited Warn, which logs that
 * the "game" service is used without being imported. The base class is never ready and hands
 * FailedToInitialize to a WhenReady callback at once, so Tallyra can count this service as
 * reported and its start is not held up.
 */
namespace PellucorGames.TallyraModule.Services.GameAnalytics;

/// <summary>Answers for GameAnalytics, which this game does not ship.</summary>
public sealed class NullGameAnalyticsService()
    : NullAnalyticsService("game", InitializationResult.FailedToInitialize), IGameAnalyticsService
{
    /// <summary>
    /// Each call makes a new instance, and instances of this class are equal only to themselves, so
    /// Tallyra's check for duplicates does not match an earlier one: call this once.
    /// Tallyra.Service returns the first match in order of registration, so a back end of the same
    /// interface registered earlier is found instead of this one.
    /// </summary>
    public static void Inject() => Tallyra.RegisterService(new NullGameAnalyticsService());

    /// <summary>
    /// Warn is called anew for each event and nothing here limits it, so an event sent in every
    /// frame asks for a warning in every frame.
    /// </summary>
    public void SendDesignEvent(string? eventName) => Warn();
    public void SendDesignEvent(string? eventName, float eventValue) => Warn();
    public void SendDesignEvent(string? eventName, EventData? customFields) => Warn();
    public void SendDesignEvent(string? eventName, float eventValue, EventData? customFields) => Warn();
    /// <summary>
    /// The arguments are not checked: a null currency or a negative amount gives the same warning
    /// as a valid purchase.
    /// </summary>
    public void SendBusinessEvent(string? currency, int amount, string? itemType, string? itemId, string? cartType) => Warn();
    public void SendBusinessEvent(
        string? currency, int amount, string? itemType, string? itemId, string? cartType,
        EventData? customFields) => Warn();
    /// <summary>
    /// Neither the severity nor the message reaches Warn, so the logged text says nothing of the
    /// error that was being reported.
    /// </summary>
    public void SendErrorEvent(ErrorSeverity severity, string? message) => Warn();
    public void SendErrorEvent(ErrorSeverity severity, string? message, EventData? customFields) => Warn();
    public void SendResourceEvent(
        ResourceFlowType flowType, string? currency, float amount, string? itemType, string? itemId) => Warn();
    public void SendResourceEvent(
        ResourceFlowType flowType, string? currency, float amount, string? itemType, string? itemId,
        EventData? customFields) => Warn();
    public void SendAdEvent(AdAction adAction, AdType adType, string? adSdkName, string? adPlacement) => Warn();
    public void SendAdEvent(AdAction adAction, AdType adType, string? adSdkName, string? adPlacement, long duration) => Warn();
    public void SendAdEvent(
        AdAction adAction, AdType adType, string? adSdkName, string? adPlacement, AdError noAdReason) => Warn();
    public void SendAdEvent(
        AdAction adAction, AdType adType, string? adSdkName, string? adPlacement, EventData? customFields) => Warn();
    public void SendAdEvent(
        AdAction adAction, AdType adType, string? adSdkName, string? adPlacement, long duration,
        EventData? customFields) => Warn();
    public void SendAdEvent(
        AdAction adAction, AdType adType, string? adSdkName, string? adPlacement, AdError noAdReason,
        EventData? customFields) => Warn();
    /// <summary>
    /// The overloads differ only in signature, and each must match its counterpart in
    /// IGameAnalyticsService exactly, or the class no longer compiles.
    /// </summary>
    public void SendProgressionEvent(ProgressionStatus progressionStatus, string? progression01) => Warn();
    public void SendProgressionEvent(ProgressionStatus progressionStatus, string? progression01, int score) => Warn();
    public void SendProgressionEvent(ProgressionStatus progressionStatus, string? progression01, string? progression02) => Warn();
    public void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, int score) => Warn();
    public void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, EventData? customFields) => Warn();
    public void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, string? progression03) => Warn();
    public void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, int score, EventData? customFields) => Warn();
    public void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, string? progression03,
        int score) => Warn();
    public void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02,
        EventData? customFields) => Warn();
    public void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, int score,
        EventData? customFields) => Warn();
    public void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, string? progression03,
        EventData? customFields) => Warn();
    public void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, string? progression03, int score,
        EventData? customFields) => Warn();
    public void SendImpressionEvent(
        string? adUnitId, string? adUnitFormat, string? networkName, string? placement, string? creativeId, double revenue,
        string? countryCode, string? sdkName, string? sdkVersion, string? rawData) => Warn();
}
