namespace PellucorGames.Sdks.Store;

/// <summary>The stores that the purchasing framework knows.</summary>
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
