namespace Smudge.Wheel;

/// <summary>Hands out a pen: the one won on the wheel, or the next of the collection.</summary>
public sealed class EraserGiftPanel : Component
{
    private const string CollectionCountKey = "UnlockedCollectionPenCount";

    public static event Action? spinReroll;

    public Image? penImage { get; init; }
    public int currentPenIndex { get; private set; }
    public bool spin { get; private set; }
    public int spinPenID { get; private set; }

    public void PenTypePicker(int penID, bool isSpin)
    {
        spin = isSpin;
        if (isSpin)
            GetSpinPen(penID);
        else
            GetCollectionPen();
    }

    public void GetSpinPen(int pen)
    {
        spinPenID = pen;
        Preferences.SetInt(FormattableString.Invariant($"Pen{pen}Unlocked"), 1);
    }

    public void GetCollectionPen()
    {
        currentPenIndex = Preferences.GetInt(CollectionCountKey);
        Preferences.SetInt(CollectionCountKey, currentPenIndex + 1);
    }

    public void ButtonBehaviour()
    {
        if (spin)
            ClickSpinGift(spinPenID);
    }

    public void ClickSpinGift(int penID) => Preferences.SetInt("PenId", penID);

    /// <summary>A pen of the collection is the player's already, so taking it changes nothing.</summary>
    public void ClickPenGift() { }

    public void SpinAction()
    {
        if (spin)
            spinReroll?.Invoke();
    }
}
