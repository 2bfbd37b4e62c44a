namespace PellucorGames.Engine;

/// <summary>
/// A paper card that springs open over the dimmed window and takes all its input. What follows the close animation,
/// and what the close button does, is up to its owner, unless it <see cref="ClosesItself"/>.
/// </summary>
public sealed class Popup : Component
{
    /// <summary>The animator's trigger, or bool, that plays the close animation.</summary>
    public const string CloseTrigger = "close";

    /// <summary>How long the card takes to spring open.</summary>
    public const float OpenSeconds = 0.28f;

    private const string OpenTrigger = "open";

    // The dim shows from the first frame, with the card: what lies behind is taken from the window as it still stands.
    private const float FirstDim = 1 / 255f;
    private const float LipHeight = 20;

    private Popup(SceneObject card, Label title, Button? closeButton, Animator animator) =>
        (Card, Title, CloseButton, Animator) = (card, title, closeButton, animator);

    /// <summary>Raised when the close animation has ended.</summary>
    public event Action? Closed;

    /// <summary>The parent of the pop-up's content. The ribbon covers its top 90 units.</summary>
    public SceneObject Card { get; }

    public Label Title { get; }
    public Button? CloseButton { get; }
    public Animator Animator { get; }

    /// <summary>Makes a pop-up of a template's root.</summary>
    /// <param name="titleTerm">The ribbon's term; empty to set <see cref="Title"/> yourself; null for no ribbon.</param>
    public static Popup Build(SceneObject root, string? titleTerm, float width = 870, float height = 850, bool closeButton = true)
    {
        root.Depth = Depth.Popup;
        var dim = root.Stretched().AddChild("dim").CoveringWindow().Add(new Image { Color = Palette.Dim, RaycastTarget = true, KeepsWhatIsBehind = true });
        var frame = root.AddChild("frame").Sized(width, height).Add<CanvasGroup>();
        frame.Owner.AddPanel("lip", Palette.Shade(Palette.Paper), 64).Stretched(0, LipHeight, 0, -LipHeight);
        var card = frame.Owner.AddPanel("card", Palette.Paper, 64).Stretched().Owner;

        var title = AddRibbon(frame.Owner, Math.Min(width - 280, 760), titleTerm);
        var close = closeButton
            ? frame.Owner.AddIconButton("closeButton", "Art/Icons/close", Palette.Coral, 116, Shape.Round)
                .Anchored(Anchor.TopRight).At(-40, 14)
            : null;
        close?.Face?.Require<Shape>().HasGloss = false;
        close?.Owner.GetInChildren<Image>()?.Stretched(26);

        var animator = new Animator { Entry = OpenTrigger }
            .Define(OpenTrigger, OpenSeconds, t => Pose(float.Lerp(0.7f, 1, Ease.OutBack.At(t)), 1, Math.Clamp(t * 3, FirstDim, 1), isOpen: true))
            .Define(CloseTrigger, 0.18f, t => Pose(float.Lerp(1, 0.6f, Ease.InBack.At(t)), 1 - (t * t * t), 1 - (t * t * t), isOpen: false));
        var popup = root.Add(new Popup(card, title, close, root.Add(animator)));
        animator.OnEnd(CloseTrigger, () => popup.Closed?.Invoke());
        return popup;

        // While the card springs, its content holds still: it is painted once and then only scaled and faded, and stays
        // so once open until something on it changes. It is opaque as the dim fades in, so that what lies behind it is not
        // painted while it opens.
        void Pose(float scale, float opacity, float dimmed, bool isOpen)
        {
            (frame.Owner.Scale, frame.Alpha, frame.Interactable, frame.PaintsAsOne) = (new Vector2(scale), opacity, isOpen, true);
            dim.Alpha = Palette.Dim.A * dimmed;
        }
    }

    public void Close() => Animator.SetTrigger(CloseTrigger);

    /// <summary>Lets the close button close the pop-up, and destroys it once it has closed.</summary>
    public Popup ClosesItself()
    {
        CloseButton?.Clicked += Close;
        Closed += Owner.Destroy;
        return this;
    }

    private static Label AddRibbon(SceneObject frame, float width, string? term)
    {
        var face = ButtonKit.AddSlab(frame, "ribbon", Palette.Grape, 50);
        face.Parent?.Anchored(Anchor.Top).At(0, 6).Sized(width, 154).SetActive(term is not null);
        var title = face.AddLabel("title", "", 62, Color.White).Stretched(36, 16, 36, 12);
        if (!string.IsNullOrEmpty(term))
            title.Localized(term);
        return title;
    }
}
