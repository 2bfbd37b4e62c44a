/*
 * Declares the typed events that a GameAnalytics back end takes, on top of what IAnalyticsService
 * asks of it. A caller gets an implementation from Tallyra.Service and picks the overload that
 * fits the arguments it has, since no parameter here has a default value. Each kind but the
 * impression event has overloads without and with custom fields. NullGameAnalyticsService
 * implements the whole set, so an overload added here needs a method there too.
 */
namespace PellucorGames.TallyraModule.Services.GameAnalytics;

/// <summary>The back end for GameAnalytics.</summary>
public interface IGameAnalyticsService : IAnalyticsService
{
    void SendDesignEvent(string? eventName);
    void SendDesignEvent(string? eventName, float eventValue);
    void SendDesignEvent(string? eventName, EventData? customFields);
    void SendDesignEvent(string? eventName, float eventValue, EventData? customFields);
    /// <summary>
    /// The amount is a whole number, unlike that of SendResourceEvent, so a value with a fraction
    /// must be converted by the caller.
    /// </summary>
    void SendBusinessEvent(string? currency, int amount, string? itemType, string? itemId, string? cartType);
    void SendBusinessEvent(
        string? currency, int amount, string? itemType, string? itemId, string? cartType, EventData? customFields);
    void SendErrorEvent(ErrorSeverity severity, string? message);
    void SendErrorEvent(ErrorSeverity severity, string? message, EventData? customFields);
    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216: an amount of 16,777,217 arrives
    /// as 16,777,216.
    /// </summary>
    void SendResourceEvent(ResourceFlowType flowType, string? currency, float amount, string? itemType, string? itemId);
    void SendResourceEvent(
        ResourceFlowType flowType, string? currency, float amount, string? itemType, string? itemId,
        EventData? customFields);
    void SendAdEvent(AdAction adAction, AdType adType, string? adSdkName, string? adPlacement);
    void SendAdEvent(AdAction adAction, AdType adType, string? adSdkName, string? adPlacement, long duration);
    /// <summary>
    /// The type of the fifth argument decides between duration, reason and custom fields. No
    /// overload takes a duration and a reason together.
    /// </summary>
    void SendAdEvent(AdAction adAction, AdType adType, string? adSdkName, string? adPlacement, AdError noAdReason);
    void SendAdEvent(AdAction adAction, AdType adType, string? adSdkName, string? adPlacement, EventData? customFields);
    void SendAdEvent(
        AdAction adAction, AdType adType, string? adSdkName, string? adPlacement, long duration, EventData? customFields);
    void SendAdEvent(
        AdAction adAction, AdType adType, string? adSdkName, string? adPlacement, AdError noAdReason,
        EventData? customFields);
    void SendProgressionEvent(ProgressionStatus progressionStatus, string? progression01);
    void SendProgressionEvent(ProgressionStatus progressionStatus, string? progression01, int score);
    /// <summary>
    /// A bare null as the third argument fits both this overload and the one with custom fields, so
    /// name the argument, as in "progression02: null".
    /// </summary>
    void SendProgressionEvent(ProgressionStatus progressionStatus, string? progression01, string? progression02);
    void SendProgressionEvent(ProgressionStatus progressionStatus, string? progression01, string? progression02, int score);
    void SendProgressionEvent(ProgressionStatus progressionStatus, string? progression01, EventData? customFields);
    void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, string? progression03);
    void SendProgressionEvent(ProgressionStatus progressionStatus, string? progression01, int score, EventData? customFields);
    void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, string? progression03,
        int score);
    void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, EventData? customFields);
    void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, int score,
        EventData? customFields);
    void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, string? progression03,
        EventData? customFields);
    void SendProgressionEvent(
        ProgressionStatus progressionStatus, string? progression01, string? progression02, string? progression03, int score,
        EventData? customFields);
    /// <summary>
    /// Nine of the ten parameters are strings, so two swapped arguments still compile. Named
    /// arguments guard against that.
    /// </summary>
    void SendImpressionEvent(
        string? adUnitId, string? adUnitFormat, string? networkName, string? placement, string? creativeId, double revenue,
        string? countryCode, string? sdkName, string? sdkVersion, string? rawData);
}
