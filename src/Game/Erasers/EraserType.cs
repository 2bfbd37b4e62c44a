using System.Text.Json.Serialization;

namespace Smudge.Erasers;

/// <summary>How an eraser is come by. <see cref="None"/> is the bare finger.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EraserType>))]
public enum EraserType
{
    None,
    Free,
    Rewarded,
    Progress,
}
