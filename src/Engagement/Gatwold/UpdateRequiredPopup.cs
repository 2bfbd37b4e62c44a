/*
 * Shows the pop-up that Gatwold puts up when the app is too old. OnEnabled picks the buttons from
 * the forceUpdate setting: a lone update button when forced, or update and skip side by side.
 * Skipping starts the close animation, raises Closed and destroys the pop-up shortly after.
 * Gatwold listens to Closed to report itself initialized, and does not subscribe when the update
 * is forced.
 */
namespace PellucorGames.GatwoldModule;

/// <summary>Sends the player to the store for a newer version, and lets them skip unless the update is forced.</summary>
public class UpdateRequiredPopup : Component, IValidated
{
    /// <summary>
    /// The time left for the close animation to play before the object is destroyed.
    /// </summary>
    private const double CloseSeconds = 0.15;

    public static readonly Template Template = new(nameof(UpdateRequiredPopup), Build);

    /// <summary>Raised when the player skips.</summary>
    public static event Action? Closed;

    public Animator? Animator { get; init; }
    public Button? UpdateButton { get; init; }
    public Button? SkipVersionButton { get; init; }
    public Button? UpdateSoftButton { get; init; }

    public virtual IEnumerable<string> Validate()
    {
        if (Animator is null)
            yield return "Animator component is missing.";
        if (UpdateButton is null)
            yield return "updateButton is null.";
        if (SkipVersionButton is null)
            yield return "skipVersionButton is null.";
        if (UpdateSoftButton is null)
            yield return "updateSoftButton is null.";
        // HasConfig is tested first, so the link is read only when there is a configuration. It is
        // the link that OnUpdateClick opens.
        if (Gatwold.HasConfig && string.IsNullOrEmpty(Gatwold.Config.playStoreLink))
            yield return "playStoreLink is empty.";
    }

    protected override void OnEnabled()
    {
        bool forceUpdate = Gatwold.Config.forceUpdate;
        UpdateButton?.Owner.SetActive(forceUpdate);
        UpdateSoftButton?.Owner.SetActive(!forceUpdate);
        SkipVersionButton?.Owner.SetActive(!forceUpdate);
        UpdateButton?.Clicked += OnUpdateClick;
        UpdateSoftButton?.Clicked += OnUpdateClick;
        SkipVersionButton?.Clicked += OnSkipVersionButton;
    }

    /// <summary>
    /// Undoes the subscriptions of OnEnabled, so that enabling the pop-up again does not make one
    /// click count twice.
    /// </summary>
    protected override void OnDisabled()
    {
        UpdateButton?.Clicked -= OnUpdateClick;
        UpdateSoftButton?.Clicked -= OnUpdateClick;
        SkipVersionButton?.Clicked -= OnSkipVersionButton;
    }

    /// <summary>
    /// The pop-up stays open, so a player who comes back without updating still faces it.
    /// </summary>
    protected virtual void OnUpdateClick() => Web.OpenLink(Gatwold.Config.playStoreLink);

    protected virtual void OnSkipVersionButton()
    {
        Animator?.SetTrigger(Popup.CloseTrigger);
        StartRoutine(CloseRoutine());
    }

    protected virtual IEnumerator<Wait> CloseRoutine()
    {
        // Raised before the wait, so listeners are not held up by the animation.
        RaiseCloseEvent();
        yield return Wait.Seconds(CloseSeconds);
        Owner.Destroy();
    }

    protected virtual void RaiseCloseEvent() => Guard.Run(Closed);

    private static void Build(SceneObject root)
    {
        // There is no close button, as it would offer a way past a forced update.
        var popup = Popup.Build(root, "Update/Title", height: 1040, closeButton: false);
        var card = popup.Card;
        card.AddPicture("picture", "Art/Pictures/update").Anchored(Anchor.Top).At(0, 330).Sized(560, 440);
        card.AddTerm("message", "Update/Message", 48).Anchored(Anchor.Top).At(0, 670).Sized(750, 210);
        root.Add(new UpdateRequiredPopup
        {
            Animator = popup.Animator,
            UpdateButton = AddAnswer("updateButton", "Update/Update", Palette.Mint, x: 0, width: 490),
            SkipVersionButton = AddAnswer("skipVersionButton", "Update/Skip", Color.White, x: -198, width: 372),
            UpdateSoftButton = AddAnswer("updateSoftButton", "Update/Update", Palette.Mint, x: 198, width: 372),
        });

        // The x is an offset from the middle of the card. The pair at -198 and 198, each 372 wide,
        // spans -384 to -12 and 12 to 384, leaving a gap of 24. The lone button spans -245 to 245
        // and would overlap both, so OnEnabled never shows it with them.
        Button AddAnswer(string name, string term, Color color, float x, float width) =>
            card.AddButton(name, term, color, textSize: 52).Anchored(Anchor.Bottom).At(x, -140).Sized(width, 154);
    }
}
