/*
 * Turns each analytics call into an event name and a set of fixed parameters for the SDK. Most
 * methods only choose those two and pass them to Send, which wraps LogStandardEvent in Attempt, so
 * waiting for consent, the first try and the repeat after a failure are handled in one place. The
 * two custom methods call Attempt themselves because their name must first be resolved by
 * GetToken. Extras are not checked here but when the event is built.
 */
using System.Runtime.CompilerServices;
using PellucorGames.Sdks.AppAnalytics;
using static PellucorGames.Sdks.AppAnalytics.StandardNames;

namespace PellucorGames.TallyraModule.Services.Firebase;

public sealed partial class FirebaseAnalyticsService
{
    /// <summary>
    /// GetToken runs inside the attempt, so an exception from it is handled like one from the SDK,
    /// whereas a null token only logs an error and sends nothing. The log shows the name the caller
    /// gave, the SDK gets the resolved one.
    /// </summary>
    public void SendCustom(string? eventName, EventData? parameters = null) =>
        Attempt(nameof(SendCustom), $"SendCustom ({eventName})", () =>
        {
            if (TallyraUtility.GetToken<IFirebaseAnalyticsService>(eventName) is { } name)
                LogEvent(nameof(SendCustom), name, [], parameters, loggedAs: eventName);
            else
                Logger.Error("EventName is invalid: Empty");
        });

    public void SendCustomInAppPurchase(
        string? token, string? itemId, string? currencyCode, float price, EventData? extraParameters = null)
    {
        const string operation = nameof(SendCustomInAppPurchase);
        // Built before Attempt, so the first try and a repeat send the same item, currency and
        // price.
        EventParameter[] purchase =
            [new(ParameterItemId, itemId), new(ParameterCurrency, currencyCode), new(ParameterPrice, price)];
        Attempt(operation, operation + "Internal", () =>
        {
            if (TallyraUtility.GetToken<IFirebaseAnalyticsService>(token) is { } name)
                LogEvent(operation, name, purchase, extraParameters);
            else
                Logger.Error("eventName is invalid!");
        });
    }

    /// <summary>
    /// With no extras this reaches the SDK overload that takes a name alone, because the fixed list
    /// is empty.
    /// </summary>
    public void SendAppOpen(EventData? extraParameters = null) => Attempt(
        nameof(SendAppOpen), nameof(SendAppOpen), () => LogStandardEvent(nameof(SendAppOpen), EventAppOpen, [], extraParameters));

    public void SendAdImpression(
        double revenue, string? networkName, string? adUnitId, string? adFormat, string? sdkSource, string? currency = "USD",
        EventData? extraParameters = null) => Send(
        EventAdImpression,
        [
            new(ParameterAdPlatform, sdkSource),
            new(ParameterAdSource, networkName),
            new(ParameterAdUnitName, adUnitId),
            new(ParameterAdFormat, adFormat),
            new(ParameterValue, revenue),
            new(ParameterCurrency, currency),
        ],
        extraParameters);

    /// <summary>
    /// The long and double overloads differ only in the type of ParameterValue: whole amounts stay
    /// integers and are not turned into floating point on the way.
    /// </summary>
    public void SendEarnVirtualCurrency(string? currency, long amount, EventData? extraParameters = null) =>
        Send(EventEarnVirtualCurrency, Earning(currency, new(ParameterValue, amount)), extraParameters);

    public void SendEarnVirtualCurrency(string? currency, double amount, EventData? extraParameters = null) =>
        Send(EventEarnVirtualCurrency, Earning(currency, new(ParameterValue, amount)), extraParameters);

    public void SendLevelStart(string? levelName, EventData? extraParameters = null) =>
        Send(EventLevelStart, [new(ParameterLevelName, levelName)], extraParameters);

    /// <summary>
    /// The flag is sent as the text "True" or "False", which is what bool.ToString gives under
    /// every culture.
    /// </summary>
    public void SendLevelEnd(string? levelName, bool success, EventData? extraParameters = null) =>
        Send(EventLevelEnd, [new(ParameterLevelName, levelName), new(ParameterSuccess, success.ToString())], extraParameters);

    public void SendLevelUp(long level, EventData? extraParameters = null) =>
        Send(EventLevelUp, [new(ParameterLevel, level)], extraParameters);

    /// <summary>
    /// Sends the same event name as the overload without a character, and logs under the same
    /// operation name.
    /// </summary>
    public void SendLevelUp(long level, string? character, EventData? extraParameters = null) =>
        Send(EventLevelUp, [new(ParameterLevel, level), new(ParameterCharacter, character)], extraParameters);

    public void SendScreenView(string? screenClass, string? screenName, EventData? extraParameters = null) =>
        Send(EventScreenView, [new(ParameterScreenName, screenName), new(ParameterScreenClass, screenClass)], extraParameters);

    public void SendSpendVirtualCurrency(string? currency, string? itemName, long amount, EventData? extraParameters = null) =>
        Send(EventSpendVirtualCurrency, Spending(currency, itemName, new(ParameterValue, amount)), extraParameters);

    public void SendSpendVirtualCurrency(string? currency, string? itemName, double amount, EventData? extraParameters = null) =>
        Send(EventSpendVirtualCurrency, Spending(currency, itemName, new(ParameterValue, amount)), extraParameters);

    public void SendTutorialBegin(EventData? extraParameters = null) => Send(EventTutorialBegin, [], extraParameters);

    public void SendTutorialEnd(EventData? extraParameters = null) => Send(EventTutorialComplete, [], extraParameters);

    /// <summary>
    /// Shared by both overloads, which wrap the amount themselves so that its numeric type
    /// survives.
    /// </summary>
    private static EventParameter[] Earning(string? currency, EventParameter amount) =>
        [new(ParameterVirtualCurrencyName, currency), amount];

    private static EventParameter[] Spending(string? currency, string? itemName, EventParameter amount) =>
        [new(ParameterItemName, itemName), new(ParameterVirtualCurrencyName, currency), amount];

    /// <summary>
    /// The compiler fills operation with the calling method's name, so SendLevelUp logs as
    /// "SendLevelUp" and its failures as "SendLevelUpInternal". A new helper between a public
    /// method and this one would put its own name there unless it passes operation on.
    /// </summary>
    private void Send(string name, EventParameter[] fixedOnes, EventData? extras, [CallerMemberName] string operation = "") =>
        Attempt(operation, operation + "Internal", () => LogStandardEvent(operation, name, fixedOnes, extras));
}
