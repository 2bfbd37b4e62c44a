namespace PellucorGames.Engine;

/// <summary>Labels in the game's look: bold ink, centred, wrapping, and shrinking to fit.</summary>
public static class LabelKit
{
    private const float DefaultWidth = 740;

    /// <summary>A label that is one line tall until it is given a size.</summary>
    public static Label AddLabel(this SceneObject parent, string name, string text = "", float size = 56, Color? color = null) =>
        parent.AddChild(name).Sized(DefaultWidth, size * 1.4f).Add(Styled(text, size, color ?? Palette.Ink));

    /// <summary>As <see cref="AddLabel"/>, showing a term of the game's texts.</summary>
    public static LocalizedLabel AddTerm(
        this SceneObject parent, string name, string term, float size = 56, Color? color = null) =>
        parent.AddLabel(name, "", size, color).Localized(term);

    /// <summary>A small round count that hangs on its parent's top right corner.</summary>
    public static Label AddBadge(this SceneObject parent, string name, string text = "", Color? color = null)
    {
        var disc = parent.AddPanel(name, color ?? Palette.Coral, Shape.Round).Anchored(Anchor.TopRight).At(-10, 10).Sized(86, 86);
        var label = disc.Owner.Add(Styled(text, 44, Color.White));
        label.Wraps = false;
        label.Margin = 17;
        return label;
    }

    public static LocalizedLabel Localized(this Label label, string term)
    {
        var localized = label.Owner.Get<LocalizedLabel>() ?? label.Owner.Add(new LocalizedLabel(label));
        localized.Term = term;
        return localized;
    }

    /// <summary>Gives the letters an ink outline, for light text on colour.</summary>
    public static Label Outlined(this Label label)
    {
        (label.OutlineWidth, label.OutlineColor) = (label.FontSize / 11, Palette.Ink);
        return label;
    }

    private static Label Styled(string text, float size, Color color) => new()
    {
        Text = text,
        FontSize = size,
        MinFontSize = size * 0.45f,
        Color = color,
        Weight = size >= 50 ? FontWeight.ExtraBold : FontWeight.Bold,
    };
}
