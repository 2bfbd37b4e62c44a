namespace Smudge.Popups;

/// <summary>A pop-up whose card stacks what is added to it from the top, and is as tall as that.</summary>
public sealed class Dialog : Component
{
    public const float ContentWidth = 760;

    private const float SideMargin = 55;

    // Once the card has sprung open and held still for a frame or two.
    private const float PrizeDelay = Popup.OpenSeconds + 0.05f;

    private readonly LayoutGroup _body;

    private Dialog(Popup popup, LayoutGroup body) => (Popup, _body) = (popup, body);

    public Popup Popup { get; }
    public SceneObject Body => _body.Owner;
    public ClosePanel ClosePanel => Owner.Require<ClosePanel>();

    /// <summary>A dialog that its close button closes.</summary>
    public static Dialog Build(SceneObject root, string? titleTerm, float contentWidth = ContentWidth)
    {
        var dialog = BuildUnwired(root, titleTerm, contentWidth);
        ClosePanel.AddTo(dialog.Popup);
        return dialog;
    }

    /// <summary>A dialog whose owner decides what the close button does.</summary>
    public static Dialog BuildUnwired(SceneObject root, string? titleTerm, float contentWidth = ContentWidth)
    {
        var popup = Popup.Build(root, titleTerm, contentWidth + (2 * SideMargin));
        var body = popup.Card.AddColumn("body", spacing: 26).Anchored(Anchor.Top, Anchor.Top).Sized(contentWidth, 0);
        body.FitsHeight = true;
        body.Padding = new Padding(0, titleTerm is null ? 60 : 116, 0, 56);
        return root.Add(new Dialog(popup, body));
    }

    public Image AddPicture(string name, string path) => Body.AddPicture(name, path).Sized(420, 420);

    /// <summary>
    /// A picture that bounces in before a swirl of rays, once the card has sprung open: the card holds still while it
    /// springs, and is painted once for it. They come to rest, so that drawing can stop.
    /// </summary>
    public Image AddPrize(string name, string? path, float size = 440)
    {
        var stage = Body.AddChild("prize").Sized(ContentWidth, 470);
        var rays = stage.AddPicture("rays", "Art/Pictures/rays").Sized(560, 560);
        rays.Picture?.MeasureReachAhead();
        rays.Owner.TurnTo(90, 2.5f).Delayed(PrizeDelay);
        var image = stage.AddPicture(name, path is null ? null : Assets.RequirePicture(path)).Sized(size, size);
        image.Owner.Scale = new Vector2(0.4f);
        image.Owner.ScaleTo(1, 0.5f).Eased(Ease.OutBack).Delayed(PrizeDelay);
        return image;
    }

    /// <summary>One line in large letters.</summary>
    public LocalizedLabel AddHeadline(string name, string term) => Body.AddTerm(name, term, 72).Sized(ContentWidth, 100);

    public LocalizedLabel AddMessage(string name, string term)
    {
        var message = Body.AddTerm(name, term, 44).Sized(ContentWidth - 40, 0);
        message.Label.FitsHeight = true;
        return message;
    }

    public Button AddButton(string name, string term, Color? color = null) =>
        Body.AddButton(name, term, color).Does(ClosePanel.PlayGeneralClickSound);

    /// <summary>A button that is marked as starting a rewarded video.</summary>
    public Button AddVideoButton(string name, string term)
    {
        var button = AddButton(name, term, Palette.Sky).Sized(620, 154);
        button.Caption().Stretched(150, 20, 40, 20).FontSize = 54;
        button.Face?.AddPicture("rewIcon", "Art/Icons/video").Anchored(Anchor.Left).At(92, 4).Sized(96, 96);
        return button;
    }

    protected override void OnEnabled() => Fit();

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        _body.FitSize();
        if (Popup.Card.Parent is { } frame)
            frame.Size = frame.Size with { Y = Body.ActualSize.Y };
    }
}
