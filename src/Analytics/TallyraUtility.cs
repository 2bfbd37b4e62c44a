using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using PellucorGames.TallyraModule.Models;
using PellucorGames.TallyraModule.Services.Adjust;

namespace PellucorGames.TallyraModule;

/// <summary>Looks events up in the events table and builds the names of the generated families.</summary>
public static class TallyraUtility
{
    /// <summary>The most characters that a formatted number may take in an event's name.</summary>
    private const int MaxNumberLength = 32;

    private static TallyraConfig Config => Tallyra.Config;

    /// <summary>What the back end <typeparamref name="T"/> calls the event. A name without a row is its own token.</summary>
    public static string? GetToken<T>(string? eventName) where T : IAnalyticsService
    {
        if (string.IsNullOrEmpty(eventName))
            return null;
        if (Row(eventName) is { } row)
            return typeof(T) == typeof(IAdjustAnalyticsService) ? row.adjustToken : row.token;

        Tallyra.Instance.Logger.Warning($"Event {eventName} not found in Tallyra.Config.events. Returning {eventName}.");
        return eventName;
    }

    public static string GetIapEventName(string productId) =>
        Config.DefaultIAPEventTag + productId[(productId.LastIndexOf('.') + 1)..];

    public static string GetIapEventName(string productId, string? failReason) => $"{GetIapEventName(productId)}_{failReason}";

    public static string GetLevelEventName<TLevel>(TLevel level, string? eventType) where TLevel : IBinaryInteger<TLevel> =>
        $"{Name(Config.DefaultLevelEventTag, level, Config.DefaultLevelEventFormatter)}_{eventType}";

    public static string GetECPMEventName(int ecpm) => Name(Config.DefaultECPMEventTag, ecpm, Config.DefaultECPMEventFormatter);

    public static string GetCumulativeRevenueEventName(int cents) =>
        Name(Config.DefaultCumulativeRevenueEventTag, cents, Config.DefaultCumulativeRevenueEventFormatter);

    public static string GetCumulativeRevenueCountEventName(int cents) =>
        Name(Config.DefaultCumulativeRevenueCountEventTag, cents, Config.DefaultCumulativeRevenueCountEventFormatter);

    public static bool IsConversionEvent([NotNullWhen(true)] string? eventName) => Row(eventName)?.isConversionEvent ?? false;

    public static int ConversionValue(string? eventName) => Row(eventName)?.conversionValue ?? 0;

    /// <summary>Hands out the row's value even when it answers false.</summary>
    public static bool TryGetConversionValue(string? eventName, out int value)
    {
        value = ConversionValue(eventName);
        return IsConversionEvent(eventName);
    }

    private static AnalyticsEvent? Row(string? eventName) =>
        string.IsNullOrEmpty(eventName) ? null : Config.events.GetValueOrDefault(eventName);

    private static string Name<TNumber>(string? tag, TNumber number, string? formatter) where TNumber : ISpanFormattable
    {
        Span<char> digits = stackalloc char[MaxNumberLength];
        return TryFormat(number, formatter, digits, out int length)
            ? string.Concat(tag, digits[..length])
            : tag + number.ToString(null, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Formatters are set remotely. A mistyped one, or one that would pad the number to millions of digits, must not break
    /// or stall the level or the ad that is being reported, so either gives the plain digits.
    /// </summary>
    private static bool TryFormat<TNumber>(TNumber number, string? formatter, Span<char> digits, out int length)
        where TNumber : ISpanFormattable
    {
        try
        {
            return number.TryFormat(digits, out length, formatter, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            length = 0;
            return false;
        }
    }
}
