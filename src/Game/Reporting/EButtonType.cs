namespace Smudge.Reporting;

/// <summary>The buttons whose presses are reported, sent by name.</summary>
public enum EButtonType
{
    ShopPanel,
    EraserPanel,
    SpinningWheel,
    SpinButton,
    None,
}
