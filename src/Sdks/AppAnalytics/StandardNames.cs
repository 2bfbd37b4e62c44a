/*
 * Gathers the names that callers pass to IAppAnalyticsSdk as plain text. The compiler does not tie
 * a name to its use, so an event name given as a parameter goes unnoticed. As constants they are
 * copied into the assemblies that use them, which must be rebuilt after a change.
 */
namespace PellucorGames.Sdks.AppAnalytics;

/// <summary>The events, parameters and user properties to which the app-analytics SDK gives a meaning of its own.</summary>
public static class StandardNames
{
    /// <summary>
    /// For the name argument of LogEvent.
    /// </summary>
    public const string EventAdImpression = "ad_impression";
    public const string EventAppOpen = "app_open";
    public const string EventEarnVirtualCurrency = "earn_virtual_currency";
    public const string EventLevelEnd = "level_end";
    public const string EventLevelStart = "level_start";
    public const string EventLevelUp = "level_up";
    public const string EventScreenView = "screen_view";
    public const string EventSpendVirtualCurrency = "spend_virtual_currency";
    public const string EventTutorialBegin = "tutorial_begin";
    public const string EventTutorialComplete = "tutorial_complete";

    /// <summary>
    /// For the name of an EventParameter, whose value is a long, a double or a string. An int level
    /// becomes a long, while a decimal price needs a cast and a bool has to be turned into a number
    /// or text.
    /// </summary>
    public const string ParameterAdFormat = "ad_format";
    public const string ParameterAdPlatform = "ad_platform";
    public const string ParameterAdSource = "ad_source";
    public const string ParameterAdUnitName = "ad_unit_name";
    public const string ParameterCharacter = "character";
    public const string ParameterCurrency = "currency";
    public const string ParameterItemId = "item_id";
    public const string ParameterItemName = "item_name";
    public const string ParameterLevel = "level";
    public const string ParameterLevelName = "level_name";
    public const string ParameterPrice = "price";
    public const string ParameterScreenClass = "screen_class";
    public const string ParameterScreenName = "screen_name";
    public const string ParameterSuccess = "success";
    public const string ParameterValue = "value";
    public const string ParameterVirtualCurrencyName = "virtual_currency_name";

    /// <summary>
    /// For SetUserProperty, which takes its value as text.
    /// </summary>
    public const string UserPropertyAllowAdPersonalizationSignals = "allow_ad_personalization_signals";
}
