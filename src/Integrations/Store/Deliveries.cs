namespace PellucorGames.CoffraModule.Services.Store;

/// <summary>
/// The latest transactions whose goods were handed out. It is saved with the goods, so that a purchase which the store offers
/// again, because the application died before it could answer, is not paid out twice.
/// </summary>
internal static class Deliveries
{
    private const string Key = "coffraDeliveries";
    private const int MostKept = 32;

    private static string[] Ids => Json.TryParse<string[]>(Preferences.GetString(Key, "[]"), out var ids) ? ids : [];

    public static bool Contains(string transactionId) => Ids.Contains(transactionId);

    /// <summary>False when it is already on record.</summary>
    public static bool Add(string transactionId)
    {
        if (Contains(transactionId))
            return false;

        Preferences.SetString(Key, Json.Write(Ids.Append(transactionId).TakeLast(MostKept)));
        return true;
    }
}
