/*
 * Fills the engine analytics slot with a service that sends nothing. Inject registers it with
 * Tallyra, after which a caller can use IEngineAnalyticsService without a special case for this
 * game. Each event method ignores its arguments and calls Warn. The name and a result of
 * Initialized go to the NullAnalyticsService base, so this service counts as started, whereas the
 * Facebook counterpart passes FailedToInitialize. The shared members of IAnalyticsService also
 * come from that base.
 */
namespace PellucorGames.TallyraModule.Services.Engine;

/// <summary>Answers for the engine's own analytics, which this game does not ship.</summary>
public sealed class NullEngineAnalyticsService()
    : NullAnalyticsService("engine", InitializationResult.Initialized), IEngineAnalyticsService
{
    /// <summary>
    /// Has to run before the first lookup of the engine service. Every call makes and registers a
    /// new instance.
    /// </summary>
    public static void Inject() => Tallyra.RegisterService(new NullEngineAnalyticsService());

    /// <summary>
    /// The event data is never read, so null is as good as a filled set here and in the methods
    /// below.
    /// </summary>
    public void SendGameStart(EventData? eventData) => Warn();
    /// <summary>
    /// Index and name are dropped too, so a call with both null behaves like any other.
    /// </summary>
    public void SendGameOver(int? index, string? name, EventData? eventData) => Warn();
    public void SendLevelStart(int? index, string? name, EventData? eventData) => Warn();
    public void SendLevelEnd(int? index, string? name, EventData? eventData) => Warn();
    public void SendLevelFail(int? levelIndex, string? name, EventData? eventData) => Warn();
    public void SendLevelQuit(int? levelIndex, string? name, EventData? eventData) => Warn();
    public void SendLevelSkip(int? levelIndex, string? name, EventData? eventData) => Warn();
    public void SendLevelUp(int? levelIndex, string? name, EventData? eventData) => Warn();
    public void SendScreenView(string? name, EventData? eventData) => Warn();
    public void SendCutSceneStart(string? name, EventData? eventData) => Warn();
    public void SendCutSceneSkip(string? name, EventData? eventData) => Warn();
    public void SendFirstInteraction(string? actionId, EventData? eventData) => Warn();
    public void SendTutorialBegin(string? tutorialId, EventData? eventData) => Warn();
    /// <summary>
    /// The step index is not checked, so a negative or repeated step passes without an exception.
    /// </summary>
    public void SendTutorialStep(int stepIndex, string? tutorialId, EventData? eventData) => Warn();
    public void SendTutorialEnd(string? tutorialId, EventData? eventData) => Warn();
    public void SendTutorialSkip(string? tutorialId, EventData? eventData) => Warn();
    public void SendNotificationEnable(EventData? eventData) => Warn();
    public void SendNotificationClick(string? messageId, EventData? eventData) => Warn();
    public void SendChatMsgSent(EventData? eventData) => Warn();
    public void SendAchievementUnlocked(string? achievementId, EventData? eventData) => Warn();
    public void SendAchievementStep(int stepIndex, string? achievementId, EventData? eventData) => Warn();
    public void SendUserSignUp(string? authNetwork, EventData? eventData) => Warn();
    /// <summary>
    /// Each method of the interface needs its own body here; adding one to IEngineAnalyticsService
    /// stops this class compiling until it is answered too.
    /// </summary>
    public void SendSocialShare(
        string? shareType, string? socialNetwork, string? senderId, string? recipientId, EventData? eventData) => Warn();
    public void SendSocialAccept(
        string? shareType, string? socialNetwork, string? senderId, string? recipientId, EventData? eventData) => Warn();
    /// <summary>
    /// The rewarded flag makes no difference: both kinds of ad end in the same Warn call.
    /// </summary>
    public void SendAdOffer(bool rewarded, string? network, string? placementId, EventData? eventData) => Warn();
    public void SendAdStart(bool rewarded, string? network, string? placementId, EventData? eventData) => Warn();
    public void SendAdComplete(bool rewarded, string? network, string? placementId, EventData? eventData) => Warn();
    public void SendAdSkip(bool rewarded, string? network, string? placementId, EventData? eventData) => Warn();
    public void SendPostAdAction(bool rewarded, string? network, string? placementId, EventData? eventData) => Warn();
    /// <summary>
    /// The store type is never cast or inspected, so an object of any type is accepted.
    /// </summary>
    public void SendStoreOpen(object? storeType, EventData? eventData) => Warn();
    public void SendStoreItemClick(object? storeType, string? itemId, string? itemName, EventData? eventData) => Warn();
    /// <summary>
    /// The price is neither checked nor recorded, so zero and negative amounts are accepted as
    /// well.
    /// </summary>
    public void SendIapTransaction(
        string? transactionContext, float price, string? itemId, string? itemType, string? level, string? transactionId,
        EventData? eventData) => Warn();
    /// <summary>
    /// Returns nothing, like the rest, so a caller cannot tell from the call that the item was not
    /// recorded.
    /// </summary>
    public void SendItemAcquired(
        object? currencyType, string? transactionContext, float amount, string? itemId, string? itemType, string? level,
        string? transactionId, EventData? eventData) => Warn();
}
