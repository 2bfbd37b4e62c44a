/*
 * Turns markdown into a column of rows under the owner, one for each parsed block, with a label
 * and sometimes a marker in it. Setting Source runs Show, which discards the rows and builds them
 * anew. A click goes the other way: from its position to the topmost object there, and to the link
 * in that object's label.
 */
namespace PellucorGames.Engine;

/// <summary>
/// Shows markdown as a column of labels and makes its object as tall as they are, so it suits the content of a
/// <see cref="ScrollView"/>. A click on a link opens it.
/// </summary>
public sealed class MarkdownView : Component, IClickHandler
{
    private const float IndentEms = 1.6f;
    private const int DeepestIndent = 5;

    /// <summary>
    /// Indexed by heading level, where 0 is running text: at a font size of 38, level 2 comes out
    /// at 47.5.
    /// </summary>
    private static readonly float[] ScaleByHeadingLevel = [1, 1.5f, 1.25f, 1.1f, 1, 1, 1];

    private LayoutGroup? _column;

    public string Source
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    public float FontSize { get; init; } = 38;
    public Color Color { get; init; } = Palette.Ink;

    public bool IsClickableAt(Vector2 position) => LinkAt(position) is not null;

    public void OnClick(Vector2 position)
    {
        // MarkdownBlock percent-encodes the address, so that a quote in it cannot end the link tag
        // early; here it is decoded again.
        if (LinkAt(position) is { } link)
            Web.OpenLink(Uri.UnescapeDataString(link));
    }

    protected internal override void OnCreated()
    {
        _column = Owner.Get<LayoutGroup>() ?? Owner.Add<LayoutGroup>();
        (_column.Spacing, _column.FillsWidth, _column.FitsHeight) = (FontSize * 0.55f, true, true);
        Show();
    }

    private static string? LinkAt(Vector2 position) => Raycast.Top(position)?.Get<Label>()?.LinkAt(position);

    private void Show()
    {
        // Source may be set before OnCreated has made the column. The text is then only kept, and
        // OnCreated shows it.
        if (_column is null)
            return;

        Owner.DestroyChildren();
        foreach (var block in MarkdownBlock.Parse(Source))
            Add(block);
    }

    private void Add(MarkdownBlock block)
    {
        bool rightToLeft = TextLayout.StartsRightToLeft(Markup.Strip(block.Text));
        float indent = Math.Min(block.Indent, DeepestIndent) * IndentEms * FontSize;
        // The children are counted before this row is added, so a heading that opens the text gets
        // no extra room above.
        float above = block.HeadingLevel > 0 && Owner.Children.Count > 0 ? FontSize / 2 : 0;
        var row = Owner.AddChild("block");
        row.Add(new LayoutGroup
        {
            Padding = rightToLeft ? new(0, above, indent, 0) : new(indent, above, 0, 0),
            FillsWidth = true,
            FitsHeight = true,
        });
        var text = AddLabel(row, "text", block.Text, block.HeadingLevel, TextAlign.Start);
        text.RaycastTarget = true;
        if (block.Marker is null)
            return;

        // The marker hangs in the indent, on the side where the text starts.
        var (side, pivot) = rightToLeft ? (Anchor.TopRight, Anchor.TopLeft) : (Anchor.TopLeft, Anchor.TopRight);
        // A number or bullet has no letters to give it a direction, so the mark makes it run right
        // to left like its text.
        string sign = rightToLeft ? Markup.RightToLeftMark + block.Marker : block.Marker;
        var marker = AddLabel(text.Owner, "marker", sign, 0, TextAlign.End);
        (marker.Wraps, marker.Margin) = (false, FontSize * 0.4f);
        marker.Anchored(side, pivot).Sized(IndentEms * FontSize, 0);
    }

    private Label AddLabel(SceneObject parent, string name, string text, int headingLevel, TextAlign align) =>
        parent.AddChild(name).Add(new Label
        {
            Text = text,
            FontSize = FontSize * ScaleByHeadingLevel[headingLevel],
            Weight = headingLevel > 0 ? FontWeight.ExtraBold : FontWeight.Regular,
            Color = Color,
            Align = align,
            FitsHeight = true,
        });
}
