using SkiaSharp;
using Topten.RichTextKit;

namespace PellucorGames.Engine;

/// <summary>A text shaped, ordered, wrapped and aligned within a width. Its first line starts at y = 0.</summary>
internal sealed class TextLayout
{
    // Lines are spaced by font size alone: the metrics of fallback fonts differ too widely to keep a screen in shape.
    private const float LinePitch = 1.28f;
    private const float MiddleAboveBaseline = 0.35f;
    private const float ShrinkStep = 0.93f;

    // An em dash holds a sprite's place: it is one em wide and takes the direction of the words round it.
    private const string SpritePlaceholder = "\u2014";
    private const float SpriteEms = 1.15f;

    // One block a thread, cleared for each layout: a new one sets up its buffers afresh, several kilobytes a label.
    [ThreadStatic]
    private static TextBlock? _block;

    private readonly List<GlyphRun> _runs = [];
    private readonly Dictionary<IStyle, TextSpan> _spans = [];
    private readonly bool _splitsWord;

    private TextLayout(List<TextSpan> spans, in TextFormat format, float width, float scale)
    {
        FontSize = format.Size * scale;
        bool rightToLeft = StartsRightToLeft(spans.SelectMany(span => span.Text));
        var block = _block ??= new TextBlock { FontMapper = Fonts.Shared };
        block.Clear();
        block.MaxWidth = format.Wraps ? Math.Max(width, FontSize * 2) : null;
        block.BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR;
        for (int i = 0; i < spans.Count; i++)
            block.AddText(LettersOf(spans[i], spans.ElementAtOrDefault(i + 1)), StyleOf(spans[i], format, scale));

        float share = format.Align switch
        {
            TextAlign.Center => 0.5f,
            TextAlign.Start => rightToLeft ? 1 : 0,
            TextAlign.End => rightToLeft ? 0 : 1,
            _ => format.Align == TextAlign.Right ? 1 : 0,
        };
        foreach (var line in block.Lines)
        {
            Place(line, width, share);
            _splitsWord |= line.Start > 0 && line.Start < block.Length
                && IsLetter(block.CodePoints[line.Start - 1]) && IsLetter(block.CodePoints[line.Start]);
        }
    }

    public IReadOnlyList<GlyphRun> Runs => _runs;

    /// <summary>The size of untagged text, after shrinking.</summary>
    public float FontSize { get; }

    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>Holds every letter, with room for the strokes and marks that reach beyond a line.</summary>
    public SKRect Ink { get; private set; }

    /// <summary>Lays the text out at the largest allowed size at which it fits the box, or else at the smallest.</summary>
    public static TextLayout Fit(in TextFormat format, Vector2 box)
    {
        try
        {
            return Shrink(format, box);
        }
        catch (InvalidOperationException)
        {
            // The library's ordering trips over some nestings of direction controls, which a text from outside may hold.
            return Shrink(format with { Text = string.Concat(format.Text.Where(c => !IsDirectionControl(c))) }, box);
        }
    }

    public static bool StartsRightToLeft(IEnumerable<char> text) =>
        text.FirstOrDefault(c => char.IsLetter(c) || c == Markup.RightToLeftMark)
            is Markup.RightToLeftMark or (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFEFC');

    private static TextLayout Shrink(in TextFormat format, Vector2 box)
    {
        var spans = format.IsRich ? Markup.Parse(format.Text) : [new(format.Text, false, false, null, null, null)];
        float smallest = format.MinSize > 0 ? Math.Min(format.MinSize / format.Size, 1) : 1;
        for (float scale = 1; ;)
        {
            var layout = new TextLayout(spans, format, box.X, scale);
            if (scale <= smallest || (layout.Width <= box.X + 0.5f && layout.Height <= box.Y + 0.5f && !layout._splitsWord))
                return layout;

            float step = format.Wraps ? ShrinkStep : Math.Min(Math.Min(box.X / layout.Width, box.Y / layout.Height), 0.99f);
            scale = step > 0 ? Math.Max(scale * step, smallest) : smallest;
        }
    }

    private static bool IsDirectionControl(char c) => c is (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    private static bool IsLetter(int codePoint) => codePoint <= char.MaxValue && char.IsLetterOrDigit((char)codePoint);

    // A sprite stays with the word before it, and is never alone on a line.
    private static string LettersOf(TextSpan span, TextSpan? next) =>
        span.Sprite is not null ? SpritePlaceholder
        : next?.Sprite is not null && span.Text is [.. var words, ' '] ? words.ReplaceLineEndings("\n") + '\u00A0'
        : span.Text.ReplaceLineEndings("\n");

    private Style StyleOf(TextSpan span, in TextFormat format, float scale)
    {
        var bolder = format.Weight == FontWeight.Regular ? FontWeight.Bold : FontWeight.ExtraBold;
        var style = new Style
        {
            FontFamily = span.Sprite is null ? format.Font ?? Fonts.BuiltIn : Fonts.BuiltIn,
            FontSize = scale * (span.Size ?? (format.Size * (span.Sprite is null ? 1 : SpriteEms))),
            FontWeight = (int)(span.Bold ? bolder : format.Weight),
            FontItalic = span.Italic,
        };
        _spans[style] = span;
        return style;
    }

    private void Place(TextLine line, float width, float share)
    {
        var runs = line.Runs.Where(run => run.RunKind == FontRunKind.Normal && run.Glyphs.Length > 0).ToList();
        float size = runs.Where(run => _spans[run.Style].Sprite is null).Max(run => (float?)run.Style.FontSize) ?? FontSize;
        float pitch = Math.Max(size * LinePitch, runs.Max(run => (float?)run.Style.FontSize) ?? 0);
        float left = runs.Min(run => (float?)run.XCoord) ?? 0;
        float lineWidth = (runs.Max(run => (float?)(run.XCoord + run.Width)) ?? 0) - left;
        float baseline = Height + (pitch / 2) + (size * MiddleAboveBaseline);
        var shift = new SKPoint(((width - lineWidth) * share) - left, baseline - line.YCoord - line.BaseLine);
        foreach (var run in runs)
        {
            var rect = SKRect.Create(run.XCoord + shift.X, Height, run.Width, pitch);
            SKPoint[] positions = [.. run.GlyphPositions.Select(position => position + shift)];
            _runs.Add(new(_spans[run.Style], rect, run.Typeface, run.Style.FontSize, [.. run.Glyphs], positions));
            rect.Inflate(size / 5, size / 4);
            Ink = Ink.IsEmpty ? rect : SKRect.Union(Ink, rect);
        }

        Width = Math.Max(Width, lineWidth);
        Height += pitch;
    }
}
