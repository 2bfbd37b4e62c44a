using System.Text.Json.Serialization;

namespace PellucorGames.Sdks.Store;

/// <summary>The stores that the purchasing framework knows.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<StoreKind>))]
public enum StoreKind
{
    NotSpecified,
    GooglePlay,
    AppleAppStore,
    MacAppStore,
    AmazonAppStore,
    UDP,
    WinRT,
    Fake,
}
