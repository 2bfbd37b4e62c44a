/*
 * Adds an impression's revenue to the stored total and sends events for the marks that the total
 * has just passed. ProcessAndSendCumulativeRevenueEvents compares the total before and after, then
 * calls the Firebase and Adjust senders, which each check their own switch and service. The events
 * carry the running total, not the impression's revenue.
 */
using PellucorGames.TallyraModule;

namespace PellucorGames.LumoraModule;

// The events for the player's running total, which all formats share.
public static partial class LumoraUtility
{
    private static void ProcessAndSendCumulativeRevenueEvents(AdRevenueDTO revenue, IEnumerable<int>? thresholds)
    {
        double before = Lumora.CumulativeRevenue;
        double total = before + revenue.Revenue;
        Lumora.CumulativeRevenue = total;
        Debug($"Cumulative Revenue in dollars is now: {total}");

        // A mark counts only on the step that crosses it. From 0.49 to 0.51 USD, 50 cents is hit;
        // at the next impression the total before is already 0.51, so it isn't hit again. A jump
        // from 0.40 to 2.10 hits 50, 100 and 200 at once.
        foreach (int cents in thresholds ?? [])
        {
            double mark = cents / 100.0;
            bool hit = before < mark && total >= mark;
            Debug($"newCumulativeRevenue: {total} >= thresholdInDollars: {mark} > previousCumulativeRevenue: {before} = {hit}");
            if (!hit)
                continue;

            Debug($"Sending the cumulative revenue events after passing threshold: {cents} cents");
            SendCumulativeRevenueEventsToFirebase(cents, total);
            SendCumulativeRevenueEventsToAdjust(cents, total);
        }
    }

    private static void SendCumulativeRevenueEventsToFirebase(int cents, double total)
    {
        bool isOn = IsOn(Config.SendCumulativeRevenueEventsToFirebase, "Cumulative Revenue Events to Firebase");
        if (!isOn || Firebase is not { } firebase)
            return;

        string eventName = TallyraUtility.GetCumulativeRevenueEventName(cents);
        firebase.SendCustom(eventName, Money(total));
        Debug($"Sent Cumulative Revenue Event to Firebase: {eventName}; {total} USD;");
    }

    private static void SendCumulativeRevenueEventsToAdjust(int cents, double total)
    {
        bool isOn = IsOn(Config.SendCumulativeRevenueEventsToAdjust, "Cumulative Revenue Events to Adjust");
        if (!isOn || Adjust is not { } adjust)
            return;

        string eventName = TallyraUtility.GetCumulativeRevenueEventName(cents);
        adjust.SendECPMEvent(eventName, total, Currency);
        // The second event bears no amount, so Adjust can count passes of the mark apart from the
        // money.
        adjust.SendCustom(TallyraUtility.GetCumulativeRevenueCountEventName(cents), null);
        Debug($"Sent Cumulative Revenue Event to Adjust: {eventName}; {total}");
    }
}
