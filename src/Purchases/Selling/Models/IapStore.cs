namespace PellucorGames.CoffraModule.Models;

/// <summary>The stores that products can be sold through.</summary>
public enum IapStore
{
    GooglePlay,
    AppleAppStore,
    MacAppStore,
    AmazonAppStore,
    UDP,
    WinRT,
    Mock,
}
