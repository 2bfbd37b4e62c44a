/*
 * Checks the no-ads item and the revenue thresholds, and turns what fails into one line of text
 * per setting. Validate walks Verdicts, which pairs a setting's name with the result of a static
 * check. The threshold checks share ValidateEvents: the caller passes the function that turns a
 * number into an event name, and that name has to be a key in Tallyra's events. The custom
 * Firebase event names aren't checked.
 */
using PellucorGames.CarrowinModule.Models;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Models;

namespace PellucorGames.LumoraModule;

// The checks for the asset's author. The game never runs them.
public sealed partial class LumoraConfig : IValidated
{
    public static SettingVerdict ValidateNoAds(Item? item) =>
        item is null ? new("NoAds Item is null.", Severity.Error) : SettingVerdict.Valid;

    /// <summary>
    /// A null or empty list is only a warning, as it just means that nothing is sent; a name
    /// without a row is an error. With thresholds 50 and 100 and a row for 50 alone, the message
    /// lists the name made for 100.
    /// </summary>
    public static SettingVerdict ValidateEvents(IReadOnlyList<int>? thresholds, Func<int, string> nameOf, string kind)
    {
        if (thresholds is null or [])
            return new($"The list is empty. Thus, {kind} events will not be sent for this ad type.", Severity.Warning);

        var missing = thresholds.Select(nameOf).Where(name => !Tallyra.Config.events.ContainsKey(name)).ToList();
        return missing is []
            ? SettingVerdict.Valid
            : new("These events are missing in Tallyra.Events:\n" + string.Join('\n', missing), Severity.Error);
    }

    public static SettingVerdict ValidateEcpmEvents(IReadOnlyList<int>? thresholds) =>
        ValidateEvents(thresholds, TallyraUtility.GetECPMEventName, "eCPM");

    public static SettingVerdict ValidateCumulativeRevenueEvents(IReadOnlyList<int>? thresholds) =>
        ValidateTotalEvents(thresholds)
            .And(ValidateEvents(thresholds, TallyraUtility.GetCumulativeRevenueCountEventName, "Cumulative Revenue Count"));

    /// <summary>
    /// The query is lazy, so the checks run again at each enumeration. Line breaks become spaces to
    /// keep a setting's message on one line.
    /// </summary>
    public IEnumerable<string> Validate() =>
        from setting in Verdicts()
        where !setting.Verdict.IsValid
        select $"{setting.Name}: {setting.Verdict.Severity}: {setting.Verdict.Message.ReplaceLineEndings(" ").Trim()}";

    private static SettingVerdict ValidateTotalEvents(IReadOnlyList<int>? thresholds) =>
        ValidateEvents(thresholds, TallyraUtility.GetCumulativeRevenueEventName, "Cumulative Revenue");

    private IEnumerable<(string Name, SettingVerdict Verdict)> Verdicts()
    {
        yield return (nameof(NoAdsItem), ValidateNoAds(NoAdsItem));

        (string, RevenueEvents)[] formats =
        [
            ("Banner", BannerEvents),
            ("Interstitial", InterstitialEvents),
            ("RewardedVideo", RewardedVideoEvents),
            ("AppOpen", AppOpenEvents),
            ("Mrec", MrecEvents),
        ];
        // The format is joined to a suffix to give the property's name, as in "Banner" +
        // "EcpmEventThresholds", so renaming a property means changing these strings too.
        foreach (var (format, (ecpm, cumulative, _)) in formats)
        {
            yield return (format + "EcpmEventThresholds", ValidateEcpmEvents(ecpm));

            // Only Adjust is sent the count events, so without it they need no rows.
            yield return (
                format + "CumulativeRevenueEventThresholds",
                SendCumulativeRevenueEventsToAdjust
                    ? ValidateCumulativeRevenueEvents(cumulative)
                    : ValidateTotalEvents(cumulative));
        }
    }
}
