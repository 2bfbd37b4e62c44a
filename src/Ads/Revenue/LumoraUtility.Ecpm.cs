/*
 * Sends events for an impression whose eCPM reaches a threshold, both figures in dollars.
 * ProcessAndSendEcpmEvents goes through a whole list and hands each hit to the Adjust and Firebase
 * senders, which check their own switch and service. The two public methods test one threshold for
 * one service and reach the same senders, but don't apply MaxEcpmThreshold.
 */
using System.Globalization;
using PellucorGames.TallyraModule;

namespace PellucorGames.LumoraModule;

// The events for an impression that pays well.
public static partial class LumoraUtility
{
    public static void CheckAndSendEcpmAdjustEvent(AdRevenueDTO revenue, int ecpmEventThreshold, string eventName)
    {
        if (revenue.EcpmInDollar >= ecpmEventThreshold)
            SendEcpmEventsToAdjust(revenue, eventName);
    }

    public static void CheckAndSendEcpmFirebaseEvent(AdRevenueDTO revenue, int ecpmEventThreshold, string eventName)
    {
        if (revenue.EcpmInDollar >= ecpmEventThreshold)
            SendEcpmEventsToFirebase(revenue, eventName);
    }

    private static void ProcessAndSendEcpmEvents(AdRevenueDTO revenue, IEnumerable<int>? thresholds)
    {
        Debug($"Revenue in dollars: {revenue.Revenue}");
        double ecpm = revenue.EcpmInDollar;
        // The limit itself is already too high: with 2500, an impression that pays 0.025 USD has
        // an eCPM of 25 and passes, while one that pays 2.50 USD sends nothing.
        if (ecpm >= Config.MaxEcpmThreshold)
        {
            Logger.Warning(
                "ecpmInDollar ({0}) is higher than maxEcpmThreshold ({1}). Not sending this event.",
                ecpm, Config.MaxEcpmThreshold);
            return;
        }

        // Highest first, so that the return below leaves just the highest hit. For an eCPM of 600
        // and thresholds 100, 500 and 1000, 1000 is skipped and 500 is sent; 100 follows only if
        // CumulativeEcpmEvents is on.
        foreach (int threshold in (thresholds ?? []).OrderDescending())
        {
            Debug($"ecpmInDollar: {ecpm} < ecpmEventThreshold: {threshold} = {ecpm < threshold}");
            if (ecpm < threshold)
            {
                Logger.Debug("skipping this threshold...");
                continue;
            }

            string eventName = TallyraUtility.GetECPMEventName(threshold);
            SendEcpmEventsToAdjust(revenue, eventName);
            SendEcpmEventsToFirebase(revenue, eventName);
            if (!Config.CumulativeEcpmEvents)
                return;
        }
    }

    private static void SendEcpmEventsToAdjust(AdRevenueDTO revenue, string eventName)
    {
        if (!IsOn(Config.SendEcpmEventsToAdjust, "ECPM events to Adjust") || Adjust is not { } adjust)
            return;

        // The amount is what this impression paid, not its eCPM.
        adjust.SendECPMEvent(eventName, revenue.Revenue, Currency);
        Debug($"Sent ECPM Event to Adjust: {eventName}; {revenue.Revenue}");
    }

    private static void SendEcpmEventsToFirebase(AdRevenueDTO revenue, string eventName)
    {
        if (!IsOn(Config.SendEcpmEventsToFirebase, "ECPM events to Firebase") || Firebase is not { } firebase)
            return;

        var parameters = Money(revenue.Revenue);
        // In cents, cut to a whole number: a revenue of 0.0123456 USD gives "1234".
        parameters["ecpm"] = ((int)revenue.Ecpm).ToString(CultureInfo.InvariantCulture);
        parameters["ecpm_cumulative"] = revenue.Revenue;
        firebase.SendCustom(eventName, parameters);
        Debug($"Sent ECPM Event to Firebase: {eventName}; {revenue.Revenue} USD; ecpm = {revenue.Ecpm}");
    }
}
