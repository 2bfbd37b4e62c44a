/*
 * Checks the key of an events table entry, then lets the row check its own tokens, gathering every
 * problem in the shared report.
 */
namespace PellucorGames.TallyraModule.Models;

/// <summary>Checks of one entry of the events table.</summary>
public static class UtilityExtensions
{
    public static bool ValidateEvent(this string key, AnalyticsEvent? row, ValidationReport report)
    {
        if (key is "")
            report.Error("There is an item with an empty key");
        else if (key.HasOuterSpace())
            report.Error($"The item \"{key}\" ends or starts with a space.");

        // Runs even after a bad key, so one pass reports the faults of both key and row.
        if (row is null)
            report.Error($"The item \"{key}\" has null value.");
        else
            row.ValidateToken(key, report);
        // Covers the whole report: a problem or warning from an earlier entry also gives false.
        return report.IsValid;
    }

    /// <summary>
    /// Only the space character counts, not tabs, and an empty string gives false.
    /// </summary>
    internal static bool HasOuterSpace(this string text) => text is [' ', ..] or [.., ' '];
}
