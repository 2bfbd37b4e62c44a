namespace PellucorGames.Sdks.Notifications;

/// <summary>A notification as the system takes it. <paramref name="DeliveryDate"/> is local time.</summary>
public sealed record SystemNotification(string? Title, string? Body, DateTime DeliveryDate)
{
    public TimeSpan? RepeatInterval { get; init; }
    public string? IntentData { get; init; }
    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }
}
