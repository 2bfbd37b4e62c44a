/*
 * Contract for Facebook's standard events, covering progress, registration, checkout, purchases
 * and credits, on top of the shared members of IAnalyticsService.
 */
namespace PellucorGames.TallyraModule.Services.Facebook;

/// <summary>The back end for Facebook analytics.</summary>
public interface IFacebookAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Adds a value to the inherited two-argument SendCustom. All three arguments are required
    /// here, so a shorter call binds to the inherited method.
    /// </summary>
    void SendCustom(string? eventName, float? valueToSum, EventData? parameters);
    void SendAchievedLevel(string? level);
    void SendCompletedRegistration(string? registrationMethod);
    void SendCompletedTutorial(string? contentId, bool success);
    void SendInitiatedCheckout(
        string? contentId, string? contentType, int numItems, bool paymentInfoAvailable, string? currency,
        double totalPrice);
    void SendPurchased(int numItems, string? contentType, string? contentId, string? currency, double price);
    /// <summary>
    /// Takes no currency, unlike the checkout and purchase methods.
    /// </summary>
    void SendSpentCredits(string? contentId, string? contentType, double totalValue);
    void SendUnlockedAchievement(string? description);
}
