namespace PellucorGames.HoardelModule;

/// <summary>What went wrong with a store's record.</summary>
public enum HoardelError
{
    Unknown,
    CorruptedFile,
}

/// <summary>Told when a store's record cannot be read or cannot be made.</summary>
public delegate void HoardelErrorHandler(HoardelError error);
