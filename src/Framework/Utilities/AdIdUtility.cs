using PellucorGames.Sdks;
using PellucorGames.Sdks.Attribution;

namespace PellucorGames.Toolwick.Utilities;

/// <summary>Finds the device's advertising id.</summary>
public static class AdIdUtility
{
    /// <summary>Calls back later, possibly on another thread, with the id; null or empty when there is none.</summary>
    public static void FetchAndDo(Action<string?> callback) => Sdk.Of<IAdvertisingIdSdk>().GetAdvertisingId(callback);
}
