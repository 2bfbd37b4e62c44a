/*
 * Describes a notification channel for INotificationCenter.RegisterChannel; Send later refers to
 * it by its id.
 */
using System.Text.Json.Serialization;

namespace PellucorGames.Sdks.Notifications;

/// <summary>A kind of notification, as the player sees it in the system's settings.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    /// <summary>
    /// Left unset this is None, the member with value 0, so a channel meant to be noticed has to
    /// set it.
    /// </summary>
    public ChannelImportance Importance { get; init; }
    public string? Group { get; init; }
    public bool BypassesDoNotDisturb { get; init; }
    public bool ShowsBadge { get; init; }
    public bool UsesLights { get; init; }
    public bool Vibrates { get; init; }
    /// <summary>
    /// Null when no pattern is given, which is separate from Vibrates.
    /// </summary>
    public IReadOnlyList<long>? VibrationPattern { get; init; }
    public LockScreenVisibility LockScreenVisibility { get; init; }
}

[JsonConverter(typeof(JsonStringEnumConverter<ChannelImportance>))]
public enum ChannelImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>
/// Private is 0 and therefore what a channel gets when it sets nothing.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<LockScreenVisibility>))]
public enum LockScreenVisibility
{
    Private = 0,
    Public = 1,
}
