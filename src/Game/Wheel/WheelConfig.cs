namespace Smudge.Wheel;

/// <summary>The reward wheel's slots and its two weight tables.</summary>
public sealed class WheelConfig : IValidated
{
    public const int SlotCount = 8;
    public const string AssetPath = "Config/" + nameof(WheelConfig);

    public List<WheelSlot> slots { get; set; } = [];

    /// <summary>The weights while the no-ads offers can be sold.</summary>
    public SpinningWeightSO withNoAds { get; set; } = new();

    /// <summary>The weights once the ads are removed, and while the device is offline.</summary>
    public SpinningWeightSO withoutNoAds { get; set; } = new();

    public IEnumerable<string> Validate()
    {
        if (slots.Count != SlotCount)
            yield return $"The wheel has {SlotCount} slots, not {slots.Count}.";

        foreach (var (index, slot) in slots.Index())
        {
            if (slot is not ({ rewType: ERewardType.Discount } or { rewType: ERewardType.Hint, hintCount: > 0 }))
                yield return $"Slot {index} gives nothing.";
            if (withNoAds.WeightOf(slot.weightType) <= 0)
                yield return $"Slot {index} can never be won.";
            if (slot.discType == EDiscountType.NoAdsDiscount && withoutNoAds.WeightOf(slot.weightType) != 0)
                yield return $"Slot {index} offers to remove the ads to players who have done so.";
        }
    }
}

/// <summary>One slot as the wheel starts out with it.</summary>
public sealed record WheelSlot(
    ERewardType rewType, EWeightType weightType, EDiscountType discType = EDiscountType.Default, int hintCount = 0);
