namespace PellucorGames.PingoraModule;

/// <summary>Hears of a notification: its id, and the extra data that it was scheduled with.</summary>
public delegate void NotificationDelegate(int id, string? data);
