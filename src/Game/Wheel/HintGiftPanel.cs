/*
 * Builds the popup for hints won on the wheel and grants them. The template wires the buttons,
 * then SpinningWheel.GiveGift instantiates it and calls GetHint, which fills the label, passes the
 * count to the GameManager and raises the static spinReroll. The wheel's Init listens to that
 * event, so the wheel is armed again while this popup is still open.
 */
namespace Smudge.Wheel;

/// <summary>Shows and grants the hints that were won on the wheel.</summary>
public sealed class HintGiftPanel(Label hintText, Label buttonText) : Component
{
    public static readonly Template Template = new("hintGiftPanel", root =>
    {
        var dialog = Dialog.Build(root, "Gift/Title");
        dialog.AddPrize("picture", "Art/Pictures/hint", size: 400);
        var count = dialog.Body.AddLabel("hintText", "+1", 120, Palette.Sun).Outlined().Sized(Dialog.ContentWidth, 150);
        dialog.AddMessage("message", "Gift/Message");
        var use = dialog.AddButton("useButton", "Gift/Use");
        var panel = root.Add(new HintGiftPanel(count, use.Caption()));
        use.Does(panel.UseIt).Does(dialog.ClosePanel.DestroyPanel);
        // The close button runs UseIt as well, so both ways out of the dialog reach HintBehaviour.
        dialog.Popup.CloseButton?.Does(panel.UseIt);
        root.AddChild("confetti").Add<Confetti>();
    });

    /// <summary>Raised once a gift has been granted.</summary>
    public static event Action? spinReroll;

    public bool spin { get; private set; }
    public int spinHintCount { get; private set; }

    public static void SpinAction() => spinReroll?.Invoke();

    /// <summary>Without <paramref name="dontUseRemote"/> the panel stays as designed and grants nothing.</summary>
    public void GetHint(int count, bool dontUseRemote)
    {
        // Set ahead of the early return, so the caption changes even when nothing is granted.
        if (Localization.CurrentLanguage == "Turkish")
            buttonText.Text = "KULLAN";
        (spin, spinHintCount) = (dontUseRemote, count);
        if (!dontUseRemote)
            return;

        hintText.Text = FormattableString.Invariant($"+{count}");
        GameManager.Instance.HintCalculator(count);
        // Raised last, so that listeners run after the hints have been handed over.
        SpinAction();
    }

    public void UseIt() => UIManager.Instance.HintBehaviour();
}
