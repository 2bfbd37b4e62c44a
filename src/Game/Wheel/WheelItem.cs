namespace Smudge.Wheel;

/// <summary>One slot of the wheel. A hint slot gives as many hints as its label says.</summary>
public sealed class WheelItem : Component
{
    public const string HintCountParameter = "hintCount";

    public ERewardType rewType { get; set; }
    public EDiscountType discType { get; set; }
    public EWeightType weightType { get; set; }
    public bool isHint { get; set; }
    public int hintCount { get; private set; }
    public Image? img => Owner.GetInChildren<Image>();
    public LocalizationParameters? lPM => Owner.GetInChildren<LocalizationParameters>();

    public void SetHintCount()
    {
        if (isHint && int.TryParse(lPM?.GetParameterValue(HintCountParameter), CultureInfo.InvariantCulture, out int count))
            hintCount = count;
    }

    protected override void OnStart() => SetHintCount();
}
