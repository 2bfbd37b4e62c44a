namespace PellucorGames.HoardelModule;

/// <summary>Told when a store's record cannot be read or cannot be made.</summary>
public delegate void HoardelErrorHandler(HoardelError error);
