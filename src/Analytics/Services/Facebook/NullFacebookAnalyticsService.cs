/*
 * Fills the Facebook slot with a service that sends nothing: Inject registers it, and its event
 * methods ignore their arguments and call Warn. It reports FailedToInitialize to its base, so code
 * that looks at the result sees a back end that did not start.
 */
namespace PellucorGames.TallyraModule.Services.Facebook;

/// <summary>Answers for Facebook analytics, which this game does not ship.</summary>
public sealed class NullFacebookAnalyticsService()
    : NullAnalyticsService("facebook", InitializationResult.FailedToInitialize), IFacebookAnalyticsService
{
    /// <summary>
    /// Has to run before the first lookup of the Facebook service.
    /// </summary>
    public static void Inject() => Tallyra.RegisterService(new NullFacebookAnalyticsService());

    /// <summary>
    /// Answers only the three-argument form; the two-argument SendCustom comes from
    /// NullAnalyticsService.
    /// </summary>
    public void SendCustom(string? eventName, float? valueToSum, EventData? parameters) => Warn();
    public void SendAchievedLevel(string? level) => Warn();
    public void SendCompletedRegistration(string? registrationMethod) => Warn();
    public void SendCompletedTutorial(string? contentId, bool success) => Warn();
    public void SendInitiatedCheckout(
        string? contentId, string? contentType, int numItems, bool paymentInfoAvailable, string? currency,
        double totalPrice) => Warn();
    public void SendPurchased(int numItems, string? contentType, string? contentId, string? currency, double price) => Warn();
    public void SendSpentCredits(string? contentId, string? contentType, double totalValue) => Warn();
    public void SendUnlockedAchievement(string? description) => Warn();
}
