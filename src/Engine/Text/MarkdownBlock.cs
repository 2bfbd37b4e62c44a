using Markdig;
using Markdig.Syntax;
using Markdig.Syntax.Inlines;

namespace PellucorGames.Engine;

/// <summary>One heading, paragraph or list item of a markdown text, as rich text.</summary>
/// <param name="HeadingLevel">From 1 to 6; 0 for running text.</param>
/// <param name="Marker">The bullet or number that stands before it.</param>
internal sealed record MarkdownBlock(string Text, int HeadingLevel, int Indent, string? Marker)
{
    // Without HTML, angle brackets in a downloaded text are only ever text.
    private static readonly MarkdownPipeline Pipeline = new MarkdownPipelineBuilder().DisableHtml().UseAutoLinks().Build();

    /// <summary>The blocks in reading order. Link tags hold their address, percent-encoded.</summary>
    public static List<MarkdownBlock> Parse(string source)
    {
        try
        {
            return [.. BlocksOf(Markdown.Parse(source, Pipeline), 0)];
        }
        catch (ArgumentException)
        {
            // The parser refuses text that is nested absurdly deep.
            return [new(Markup.Escape(source), 0, 0, null)];
        }
    }

    private static IEnumerable<MarkdownBlock> BlocksOf(Block block, int indent) => block switch
    {
        ListBlock list => list.SelectMany(item => BlocksOf(item, indent + 1).Select((inner, index) => index > 0
            ? inner
            : inner with { Marker = list.IsOrdered ? $"{((ListItemBlock)item).Order}." : "\u2022" })),
        ContainerBlock container => container.SelectMany(inner => BlocksOf(inner, block is QuoteBlock ? indent + 1 : indent)),
        CodeBlock code => [new(Markup.Escape(code.Lines.ToString()), 0, indent + 1, null)],
        LeafBlock { Inline: { } words } => [new(TextOf(words), (block as HeadingBlock)?.Level ?? 0, indent, null)],
        _ => [],
    };

    private static string TextOf(Inline inline) => inline switch
    {
        LiteralInline literal => Markup.Escape(literal.Content.ToString()),
        CodeInline code => Markup.Escape(code.Content),
        HtmlEntityInline entity => Markup.Escape(entity.Transcoded.ToString()),
        LineBreakInline lineBreak => lineBreak.IsHard ? "\n" : " ",
        EmphasisInline { DelimiterCount: 2 } strong => $"<b>{Inside(strong)}</b>",
        EmphasisInline emphasis => $"<i>{Inside(emphasis)}</i>",
        AutolinkInline link => Link(link.Url, Markup.Escape(link.Url)),
        LinkInline { IsImage: false } link => Link(link.Url ?? "", Inside(link)),
        ContainerInline container => Inside(container),
        _ => "",
    };

    private static string Inside(ContainerInline container) => string.Concat(container.Select(TextOf));

    private static string Link(string address, string words) =>
        $"<link=\"{Uri.EscapeDataString(address)}\"><color=#2A72B5><b>{words}</b></color></link>";
}
