namespace PellucorGames.Sdks.Attribution;

/// <summary>The part of the attribution SDK that knows the device's advertising id. It needs no start.</summary>
public interface IAdvertisingIdSdk
{
    /// <param name="callback">Called on a thread of the SDK; with null or an empty text when there is no id.</param>
    void GetAdvertisingId(Action<string?> callback);
}
