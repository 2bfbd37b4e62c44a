namespace Smudge.Wheel;

/// <summary>What a slot of the wheel gives.</summary>
public enum ERewardType
{
    Default,
    Hint,
    Eraser,
    Discount,
}
