using System.Text.Json.Serialization;

namespace PellucorGames.Sdks.Notifications;

/// <summary>Whether the application may post notifications.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<NotificationPermission>))]
public enum NotificationPermission
{
    NeverAsked,
    Pending,
    Allowed,
    Denied,

    /// <summary>The player chose not to be asked again.</summary>
    DeniedForGood,

    /// <summary>Switched off for the application in the system's settings.</summary>
    Blocked,
}
