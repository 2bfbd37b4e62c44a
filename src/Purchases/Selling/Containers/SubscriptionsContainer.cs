namespace PellucorGames.CoffraModule.Containers;

/// <summary>The subscriptions that this installation has seen, by which a renewal is told from a first purchase.</summary>
public static class SubscriptionsContainer
{
    private const string Key = "coffraSubscriptions";

    /// <summary>Product ids, the latest first. The current one may be removed on the way.</summary>
    public static IEnumerable<string> ActiveSubscriptions
    {
        get
        {
            for (int i = Ids.Count - 1; i >= 0; i = Math.Min(i, Ids.Count) - 1)
                yield return Ids[i];
        }
    }

    private static List<string> Ids => field ??=
        Json.TryParse<SubscriptionsPayload>(Preferences.GetString(Key, "{}"), out var payload)
            ? payload.activeSubscriptions ?? []
            : [];

    /// <summary>False when it is already on record.</summary>
    public static bool AddSubscription(string productId)
    {
        if (Ids.Contains(productId))
            return false;

        Ids.Add(productId);
        Write();
        return true;
    }

    /// <summary>False when it was not on record.</summary>
    public static bool RemoveSubscription(string productId)
    {
        bool removed = Ids.Remove(productId);
        Write();
        return removed;
    }

    private static void Write() => Preferences.SetString(Key, Json.Write(new SubscriptionsPayload(Ids)));

    internal sealed record SubscriptionsPayload(List<string>? activeSubscriptions);
}
