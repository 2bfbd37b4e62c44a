/*
 * Holds the analytics module's settings, which TallyraUtility reads to look events up and to build
 * names for revenue, purchase and level events. A generated name is a tag followed by a number or
 * a product's short name. Properties marked with RemoteSetting carry the key of their remote
 * value, while the events table has none. Validate checks that table alone, through
 * ValidateEvents.
 */
using PellucorGames.DriftalModule.Attributes;
using PellucorGames.TallyraModule.Models;

namespace PellucorGames.TallyraModule;

/// <summary>The events table, and the tags and number formats from which event names are built.</summary>
public sealed class TallyraConfig : ModuleConfig, IValidated
{
    [RemoteSetting("analyticsEnabled")]
    public override bool Enabled { get; set; } = true;

    [RemoteSetting("analyticsLogFlags")]
    public override LogFlags LogFlags { get; set; } = LogFlags.Error;

    public override bool InternetRequired => true;

    [RemoteSetting("analyticsUseDefaultTimeoutForServices")]
    public bool UseDefaultTimeoutForServices { get; set; } = true;

    [RemoteSetting("analyticsCustomTimeoutForServices")]
    public int CustomTimeoutForServices { get; set; } = 10;

    /// <summary>Each logical name's row. A key without a row counts as missing.</summary>
    public Dictionary<string, AnalyticsEvent?> events { get; set; } = [];

    /// <summary>
    /// Goes before the number: an eCPM of 25 with the formatter "D4" gives "ecpmGreaterThan0025".
    /// </summary>
    [RemoteSetting("analyticsDefaultECPMEventTag")]
    public string DefaultECPMEventTag { get; set; } = "ecpmGreaterThan";

    [RemoteSetting("analyticsDefaultECPMEventFormatter")]
    public string DefaultECPMEventFormatter { get; set; } = "";

    [RemoteSetting("analyticsDefaultCumulativeRevenueEventTag")]
    public string DefaultCumulativeRevenueEventTag { get; set; } = "cumulativeRevenueGreaterThan";

    [RemoteSetting("analyticsDefaultCumulativeRevenueEventFormatter")]
    public string DefaultCumulativeRevenueEventFormatter { get; set; } = "";

    [RemoteSetting("analyticsDefaultCumulativeRevenueCountEventTag")]
    public string DefaultCumulativeRevenueCountEventTag { get; set; } = "cumulativeRevenueCountGreaterThan";

    [RemoteSetting("analyticsDefaultCumulativeRevenueCountEventFormatter")]
    public string DefaultCumulativeRevenueCountEventFormatter { get; set; } = "";

    /// <summary>
    /// Has no formatter, because the part after the last dot of the product id follows it:
    /// "com.studio.coins" gives "iap_coins".
    /// </summary>
    [RemoteSetting("analyticsDefaultIAPEventTag")]
    public string DefaultIAPEventTag { get; set; } = "iap_";

    [RemoteSetting("analyticsDefaultLevelEventTag")]
    public string DefaultLevelEventTag { get; set; } = "level";

    /// <summary>
    /// With "D3", level 7 and the event type "start" give "level007_start". A formatter that is
    /// invalid, or whose result exceeds 32 characters, is passed over for the plain digits.
    /// </summary>
    [RemoteSetting("analyticsDefaultLevelEventFormatter")]
    public string DefaultLevelEventFormatter { get; set; } = "";

    /// <summary>Fills the report anew. An absent table is valid, and leaves the report as it is.</summary>
    public static bool ValidateEvents(IReadOnlyDictionary<string, AnalyticsEvent?>? events, ValidationReport report)
    {
        if (events is null)
            return true;

        // Cleared so that a report used before does not carry old problems into this answer.
        report.Clear();
        // Goes through the whole table instead of stopping at the first bad row, so one pass
        // reports the problems of all rows.
        foreach (var (key, row) in events)
            key.ValidateEvent(row, report);
        return report.IsValid;
    }

    public IEnumerable<string> Validate()
    {
        var report = new ValidationReport();
        return ValidateEvents(events, report) ? [] : report.Problems;
    }
}
