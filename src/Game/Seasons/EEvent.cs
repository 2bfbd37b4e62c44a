using System.Text.Json.Serialization;

namespace Smudge.Seasons;

/// <summary>The seasonal looks, by the number that the remote setting gives them.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EEvent>))]
public enum EEvent
{
    None,
    Christmas,
    Valentines,
    Halloween,
}

/// <summary>From a number to a seasonal look.</summary>
public static class EEventExtension
{
    public static EEvent Current => FromInt(AppInitialize.Instance.remoteData.eventTemplate);

    /// <summary>A number that names no season is let through: the pickers fall back to the everyday look.</summary>
    public static EEvent FromInt(int number) => (EEvent)number;
}
