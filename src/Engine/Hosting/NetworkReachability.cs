namespace PellucorGames.Engine;

/// <summary>Whether, and how, the device reaches a network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
