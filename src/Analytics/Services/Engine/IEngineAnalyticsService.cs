/*
 * Contract for the engine's standard events: game and level progress, tutorials, achievements,
 * social actions, ads and the store. Callers find the service by this interface, and
 * NullEngineAnalyticsService implements it without sending anything. Each method ends with
 * optional event data, which may be null but has no default, so it must always be written out.
 */
namespace PellucorGames.TallyraModule.Services.Engine;

/// <summary>The back end for the engine's own analytics.</summary>
public interface IEngineAnalyticsService : IAnalyticsService
{
    void SendGameStart(EventData? eventData);
    /// <summary>
    /// Index and name are both nullable, so a caller can pass whichever it has.
    /// </summary>
    void SendGameOver(int? index, string? name, EventData? eventData);
    void SendLevelStart(int? index, string? name, EventData? eventData);
    void SendLevelEnd(int? index, string? name, EventData? eventData);
    void SendLevelFail(int? levelIndex, string? name, EventData? eventData);
    void SendLevelQuit(int? levelIndex, string? name, EventData? eventData);
    void SendLevelSkip(int? levelIndex, string? name, EventData? eventData);
    void SendLevelUp(int? levelIndex, string? name, EventData? eventData);
    void SendScreenView(string? name, EventData? eventData);
    void SendCutSceneStart(string? name, EventData? eventData);
    void SendCutSceneSkip(string? name, EventData? eventData);
    void SendFirstInteraction(string? actionId, EventData? eventData);
    void SendTutorialBegin(string? tutorialId, EventData? eventData);
    /// <summary>
    /// The step index is required and comes before the id, unlike the nullable index of the level
    /// methods.
    /// </summary>
    void SendTutorialStep(int stepIndex, string? tutorialId, EventData? eventData);
    void SendTutorialEnd(string? tutorialId, EventData? eventData);
    void SendTutorialSkip(string? tutorialId, EventData? eventData);
    void SendNotificationEnable(EventData? eventData);
    void SendNotificationClick(string? messageId, EventData? eventData);
    void SendChatMsgSent(EventData? eventData);
    void SendAchievementUnlocked(string? achievementId, EventData? eventData);
    void SendAchievementStep(int stepIndex, string? achievementId, EventData? eventData);
    void SendUserSignUp(string? authNetwork, EventData? eventData);
    /// <summary>
    /// Four strings stand in a row, with sender before recipient. Named arguments guard against a
    /// swap that would still compile.
    /// </summary>
    void SendSocialShare(string? shareType, string? socialNetwork, string? senderId, string? recipientId, EventData? eventData);
    void SendSocialAccept(string? shareType, string? socialNetwork, string? senderId, string? recipientId, EventData? eventData);
    /// <summary>
    /// The five ad methods take the same arguments, so one set of values can follow an ad from
    /// offer to completion or skip.
    /// </summary>
    void SendAdOffer(bool rewarded, string? network, string? placementId, EventData? eventData);
    void SendAdStart(bool rewarded, string? network, string? placementId, EventData? eventData);
    void SendAdComplete(bool rewarded, string? network, string? placementId, EventData? eventData);
    void SendAdSkip(bool rewarded, string? network, string? placementId, EventData? eventData);
    void SendPostAdAction(bool rewarded, string? network, string? placementId, EventData? eventData);
    /// <summary>
    /// The store type is an object, so the compiler accepts a value of any type here.
    /// </summary>
    void SendStoreOpen(object? storeType, EventData? eventData);
    void SendStoreItemClick(object? storeType, string? itemId, string? itemName, EventData? eventData);
    /// <summary>
    /// The amount is a float, so a double price needs a cast and loses precision.
    /// </summary>
    void SendIapTransaction(
        string? transactionContext, float price, string? itemId, string? itemType, string? level, string? transactionId,
        EventData? eventData);
    /// <summary>
    /// The currency type comes first and, being an object, accepts a string too, so leaving it out
    /// can shift the later arguments.
    /// </summary>
    void SendItemAcquired(
        object? currencyType, string? transactionContext, float amount, string? itemId, string? itemType, string? level,
        string? transactionId, EventData? eventData);
}
