using System.Text.Json.Serialization;
using PellucorGames.Sdks.Notifications;

namespace PellucorGames.Sandbox.Notifications;

/// <summary>The notification centre's section of the behaviour file.</summary>
public sealed class NotificationBehaviour : Behaviour
{
    public PermissionSetting Permission { get; set; }

    /// <summary>Seconds that a card stays in the window.</summary>
    public double CardSeconds { get; set; } = 6;

    /// <summary>What the setting comes to, given the player's answer to the prompt so far.</summary>
    internal NotificationPermission Resolve(NotificationPermission answer) => Permission switch
    {
        PermissionSetting.Ask => answer,
        PermissionSetting.Deny => NotificationPermission.Denied,
        PermissionSetting.Block => NotificationPermission.Blocked,
        _ => NotificationPermission.Allowed,
    };
}

[JsonConverter(typeof(JsonStringEnumConverter<PermissionSetting>))]
public enum PermissionSetting
{
    Allow,

    /// <summary>Shows the prompt once, and remembers the answer.</summary>
    Ask,
    Deny,
    Block,
}
