namespace PellucorGames.Engine;

/// <summary>The stacking of top-level objects, back to front. Within one depth, the newest is on top.</summary>
public enum Depth
{
    Scene,

    /// <summary>Banners and other views that sit over the game and under its pop-ups.</summary>
    Inset,
    Popup,

    /// <summary>What another program or the system would show over the whole game.</summary>
    System,
    Console,
}
