using System.Text.Json.Serialization;

namespace Smudge.Wheel;

/// <summary>Which offer a discount slot opens.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EDiscountType>))]
public enum EDiscountType
{
    Default,
    NoAdsDiscount,
    NoAdsHintDiscount,
}
