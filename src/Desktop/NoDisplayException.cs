namespace PellucorGames.Desktop;

/// <summary>No window can be opened on this machine.</summary>
public sealed class NoDisplayException(string reason) : Exception($"Cannot open a window: {reason}");
