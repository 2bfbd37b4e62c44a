namespace Smudge.Wheel;

/// <summary>Which offer a discount slot opens.</summary>
public enum EDiscountType
{
    Default,
    NoAdsDiscount,
    NoAdsHintDiscount,
}
