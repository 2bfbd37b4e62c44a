namespace PellucorGames.Sdks.Notifications;

/// <summary>What comes back from a notification that was delivered or tapped.</summary>
public sealed record NotificationIntent(int Id, string? Data);
