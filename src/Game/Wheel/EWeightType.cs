namespace Smudge.Wheel;

/// <summary>The key under which a slot's weight is looked up.</summary>
public enum EWeightType
{
    Default,
    OneHint,
    TwoHints,
    FiveHints,
    Eraser,
    NoAds,
}
