using System.Text.Json.Serialization;

namespace Smudge.Wheel;

/// <summary>What a slot of the wheel gives.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ERewardType>))]
public enum ERewardType
{
    Default,
    Hint,
    Eraser,
    Discount,
}
