namespace PellucorGames.Engine;

/// <summary>Whether the device is online at this moment.</summary>
public static class Network
{
    /// <summary>Cuts the application off, whatever the host says.</summary>
    public static bool ForcedOffline { get; set; }

    public static NetworkReachability Reachability => ForcedOffline ? NetworkReachability.NotReachable : App.Host.Reachability;
    public static bool IsOnline => Reachability != NetworkReachability.NotReachable;
}
