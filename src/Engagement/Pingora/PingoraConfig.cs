using PellucorGames.DriftalModule.Attributes;

namespace PellucorGames.PingoraModule;

/// <summary>The local notifications' settings: the hours of the day in which one may be delivered.</summary>
public sealed class PingoraConfig : ModuleConfig, IValidated
{
    /// <summary>The earliest time of day, in hours: 7.5 is 07:30.</summary>
    [RemoteSetting("notificationTimeRangeStart", useAsDefault: true)]
    public float timeRangeStart = 7;

    [RemoteSetting("notificationTimeRangeEnd", useAsDefault: true)]
    public float timeRangeEnd = 22;

    [RemoteSetting("notificationsEnabled", useAsDefault: true)]
    public override bool Enabled { get; set; } = true;

    [RemoteSetting("notificationsLogFlags", useAsDefault: true)]
    public override LogFlags LogFlags { get; set; } = LogFlags.Error;

    public override bool InternetRequired => false;

    public IEnumerable<string> Validate() =>
        timeRangeStart > timeRangeEnd ? ["timeRangeStart is after timeRangeEnd, so every notification would be refused."] : [];
}
