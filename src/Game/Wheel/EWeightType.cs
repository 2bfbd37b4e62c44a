using System.Text.Json.Serialization;

namespace Smudge.Wheel;

/// <summary>The key under which a slot's weight is looked up.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EWeightType>))]
public enum EWeightType
{
    Default,
    OneHint,
    TwoHints,
    FiveHints,
    Eraser,
    NoAds,
}
