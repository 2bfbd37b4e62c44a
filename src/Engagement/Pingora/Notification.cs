using System.Globalization;

namespace PellucorGames.PingoraModule;

/// <summary>A local notification. The fields are stored under these names and in this order.</summary>
[Serializable]
public sealed class Notification
{
    public int Id;
    public string? Title;
    public string? Subtitle;
    public string? Body;
    public string? SmallIcon;
    public string? LargeIcon;
    public bool ShowInForeground;

    /// <summary>Local time. Overwritten at scheduling when <see cref="DeliveryInterval"/> is set.</summary>
    public DateTime DeliveryDate;

    public TimeSpan? RepeatInterval;
    public TimeSpan? DeliveryInterval;

    /// <summary>Comes back when the notification is tapped: the JSON of a <see cref="NotificationEventData"/>.</summary>
    public string? ExtraData;

    public void SetDeliveryDelay(TimeSpan? delay) => DeliveryInterval = delay;

    public void SetDeliveryDate(DateTime date) => DeliveryDate = date;

    public void SetRepeatInterval(TimeSpan? interval) => RepeatInterval = interval;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"""
        ID: {Id}
        Title: {Title}
        Subtitle: {Subtitle}
        Body: {Body}
        SmallIcon: {SmallIcon}
        LargeIcon: {LargeIcon}
        ShowInForeground: {ShowInForeground}
        DeliveryDate: {DeliveryDate:G}
        RepeatInterval: {RepeatInterval:G}
        DeliveryInterval: {DeliveryInterval:G}
        ExtraData: {ExtraData}
        """);

    /// <summary>The analytics event to send when the notification is tapped.</summary>
    public sealed class NotificationEventData
    {
        public string? Name { get; set; }
        public Dictionary<string, object?>? Parameters { get; set; }
    }
}
