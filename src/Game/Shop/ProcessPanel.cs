namespace Smudge.Shop;

/// <summary>Covers the game while the store is at work. When that takes too long, it gains a close button.</summary>
public sealed class ProcessPanel(Button? closeButton) : Component
{
    private const float PatienceSeconds = 15;

    public static readonly Template Template = new("iapProcessPanel", root =>
    {
        var dialog = Dialog.Build(root, titleTerm: null, contentWidth: 560);
        var mark = dialog.Body.AddChild("mark").Sized(220, 220);
        mark.Add(new Spinner(mark.AddPicture("Progress", "Art/Icons/spinner").Sized(180, 180).Owner) { RotationSpeed = 240 });
        dialog.AddMessage("message", "Shop/Waiting").Sized(560, 0);
        root.Add(new ProcessPanel(dialog.Popup.CloseButton));
    });

    protected override void OnCreated()
    {
        closeButton?.Owner.SetActive(false);
        this.SuperInvoke(() => closeButton?.Owner.SetActive(true), PatienceSeconds);
    }
}
