namespace PellucorGames.HoardelModule;

/// <summary>What went wrong with a store's record.</summary>
public enum HoardelError
{
    Unknown,
    CorruptedFile,
}
