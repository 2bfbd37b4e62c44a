namespace PellucorGames.Engine;

/// <summary>Whether the preferences reach the disk.</summary>
public enum PreferencesHealth
{
    Sound,

    /// <summary>The file exists but could not be read at the start, so this launch leaves it alone.</summary>
    Unreadable,

    /// <summary>The last write failed. It is tried again until one succeeds.</summary>
    Unwritable,
}
