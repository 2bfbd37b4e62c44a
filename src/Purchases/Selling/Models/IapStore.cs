using System.Text.Json.Serialization;

namespace PellucorGames.CoffraModule.Models;

/// <summary>The stores that products can be sold through.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<IapStore>))]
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
