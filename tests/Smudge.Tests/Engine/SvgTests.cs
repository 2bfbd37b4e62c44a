using SkiaSharp;

namespace Smudge.Tests.Engine;

public sealed class SvgTests
{
    private const string Red = "#ffff0000", Blue = "#ff0000ff", Green = "#ff00ff00", Bare = "#00000000";

    /// <summary>Art in a 100 × 100 picture, a point in it, and the colour that must be there (#aarrggbb, unpremultiplied).</summary>
    public static TheoryData<string, int, int, string> Drawn => new()
    {
        // Presentation attributes pass down, a nearer one wins, and "none" paints nothing.
        { """<g fill="#f00" stroke="#00f" stroke-width="20"><rect x="20" y="20" width="60" height="60"/></g>""", 50, 50, Red },
        { """<g fill="#f00" stroke="#00f" stroke-width="20"><rect x="20" y="20" width="60" height="60"/></g>""", 15, 50, Blue },
        { """<g fill="#f00"><g fill="none"><rect width="100" height="100"/></g></g>""", 50, 50, Bare },
        { """<rect width="100" height="100"/>""", 50, 50, "#ff000000" },

        // Transforms apply in the order written: the square is scaled, then moved.
        { """<g transform="translate(50 0) scale(2)"><rect width="10" height="10" fill="#0f0"/></g>""", 65, 15, Green },
        { """<g transform="translate(50 0) scale(2)"><rect width="10" height="10" fill="#0f0"/></g>""", 45, 5, Bare },
        { """<rect width="50" height="10" fill="#0f0" transform="rotate(90 50 50)"/>""", 95, 25, Green },

        // A clip is in the space of the element that uses it, after its transform.
        { """<defs><clipPath id="c"><circle cx="20" cy="50" r="15"/></clipPath></defs><g transform="translate(60 0)" clip-path="url(#c)"><rect width="100" height="100" fill="#0f0"/></g>""", 80, 50, Green },
        { """<defs><clipPath id="c"><circle cx="20" cy="50" r="15"/></clipPath></defs><g transform="translate(60 0)" clip-path="url(#c)"><rect width="100" height="100" fill="#0f0"/></g>""", 20, 50, Bare },

        // A gradient under a clip still spans the box of the whole shape, not of what the clip leaves of it.
        { """<defs><clipPath id="c"><rect x="50" width="50" height="100"/></clipPath><linearGradient id="g"><stop stop-color="#f00"/><stop offset="1" stop-color="#00f"/></linearGradient></defs><rect width="100" height="100" fill="url(#g)" clip-path="url(#c)"/>""", 55, 50, "#ff800080" },

        // What is used takes its inherited attributes from the use, and definitions are not drawn where they stand.
        { """<defs><rect id="r" width="10" height="10"/></defs><g fill="#00f"><use href="#r" x="20" y="20"/></g>""", 25, 25, Blue },
        { """<defs><rect id="r" width="10" height="10"/></defs><g fill="#00f"><use href="#r" x="20" y="20"/></g>""", 5, 5, Bare },

        // A gradient spans the box of the shape that it fills, not the picture.
        { """<defs><linearGradient id="g" x2="0" y2="1"><stop stop-color="#f00"/><stop offset="1" stop-color="#00f"/></linearGradient></defs><rect y="50" width="100" height="50" fill="url(#g)"/>""", 50, 50, Red },
        { """<defs><linearGradient id="g" x2="0" y2="1"><stop stop-color="#f00"/><stop offset="1" stop-color="#00f"/></linearGradient></defs><rect y="50" width="100" height="50" fill="url(#g)"/>""", 50, 99, Blue },

        // A group fades as one layer: the blue square hides the red one under it before both are faded.
        { """<g opacity="0.5"><rect width="100" height="100" fill="#f00"/><rect width="100" height="100" fill="#00f"/></g>""", 50, 50, "#800000ff" },
        { """<rect width="100" height="100" fill="#00f" opacity="0.5" fill-opacity="0.5"/>""", 50, 50, "#400000ff" },

        // A layer holds all that it fades, as far as a stroke on it reaches.
        { """<g opacity="0.5" transform="scale(2)"><rect x="15" y="15" width="20" height="20" fill="#f00"/><rect x="15" y="15" width="20" height="20" fill="#00f" stroke="#00f" stroke-width="10"/></g>""", 78, 50, "#800000ff" },

        // Hidden is hidden with all it holds; what SVG passes over, this passes over.
        { """<g display="none"><rect width="100" height="100" display="inline"/></g>""", 50, 50, Bare },
        { """<!-- note --><title>t</title><g data-name="x" inkscape:label="y"><rect width="100" height="100" fill="#0f0"/></g>""", 50, 50, Green },
    };

    [Theory]
    [MemberData(nameof(Drawn))]
    public void Art_is_drawn_as_svg_draws_it(string art, int x, int y, string expected)
    {
        using var picture = Picture.FromSvg($"""<?xml version="1.0"?><svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">{art}</svg>""");
        Assert.Equal(expected, Near(ColorAt(picture, x, y)));
    }

    [Fact]
    public void The_view_box_is_fitted_to_the_size_and_a_picture_without_a_size_takes_its_box()
    {
        using var scaled = Picture.FromSvg(
            """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 10 10"><rect x="5" width="5" height="5" fill="#0f0"/></svg>""");
        Assert.Equal(Green, Near(ColorAt(scaled, 75, 25)));
        Assert.Equal(Bare, Near(ColorAt(scaled, 25, 25)));

        using var boxed = Picture.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 40"><circle r="50"/></svg>""");
        Assert.Equal(new Vector2(30, 40), boxed.Size);
        Assert.Equal("#ff000000", Near(ColorAt(boxed, 29, 39)));
    }

    [Fact]
    public void A_picture_that_states_its_size_is_cut_to_it_where_it_is_replayed_and_keeps_it_when_it_draws_nothing()
    {
        // The blue line reaches out only by its stroke, the red square only by its transform.
        using var picture = Picture.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
              <path d="M50 10V90" stroke="#00f" stroke-width="20" stroke-linecap="square"/>
              <rect x="20" y="20" width="20" height="20" fill="#f00" transform="translate(70 70)"/>
              <circle cx="50" cy="50" r="10" fill="#0f0"/>
            </svg>
            """);
        using var bitmap = new SKBitmap(new SKImageInfo(200, 200, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(50, 50);
            picture.Replay(canvas);
        }

        (int X, int Y, string Expected)[] points = [(100, 100, Green), (100, 55, Blue), (100, 45, Bare), (145, 145, Red), (155, 155, Bare)];
        Assert.All(points, point => Assert.Equal(point.Expected, Near(bitmap.GetPixel(point.X, point.Y))));

        using var empty = Picture.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" width="96" height="48"><g fill="none"><rect width="9" height="9"/></g></svg>""");
        Assert.Equal(new Vector2(96, 48), empty.Size);
    }

    [Fact]
    public void What_a_clip_cuts_is_drawn_as_the_shapes_that_it_leaves_within_smoothing()
    {
        const string Clips = """
            <clipPath id="round"><circle cx="50" cy="50" r="30"/></clipPath>
            <clipPath id="left"><rect width="60" height="100"/></clipPath>
            <clipPath id="right"><rect x="20" width="80" height="100"/></clipPath>
            <rect id="all" width="100" height="100"/>
            """;
        (string Clipped, string Left)[] pairs =
        [
            ("""<rect width="100" height="100" fill="#0f0" clip-path="url(#round)"/>""", """<circle cx="50" cy="50" r="30" fill="#0f0"/>"""),
            ("""<g clip-path="url(#left)"><path d="M10 50H90" stroke="#00f" stroke-width="20" stroke-dasharray="10 5"/></g>""",
                """<path d="M10 50H60" stroke="#00f" stroke-width="20" stroke-dasharray="10 5"/>"""),

            // Clips within clips, through a transform and a use.
            ("""<g clip-path="url(#left)"><g transform="translate(20 0)" clip-path="url(#right)"><use href="#all" fill="#f00"/></g></g>""",
                """<rect x="40" width="20" height="100" fill="#f00"/>"""),

            // What fades as one, a group or a shape both filled and stroked, is cut as it stands.
            ("""<g clip-path="url(#round)" opacity="0.5"><rect width="100" height="100" fill="#f00"/><rect width="50" height="100" fill="#00f"/></g>""",
                """<g opacity="0.5"><circle cx="50" cy="50" r="30" fill="#f00"/><path d="M50 20A30 30 0 0 0 50 80z" fill="#00f"/></g>"""),
            ("""<g clip-path="url(#left)"><rect x="20" y="20" width="60" height="60" fill="#f00" stroke="#00f" stroke-width="10" opacity="0.5"/></g>""",
                """<g opacity="0.5"><rect x="20" y="20" width="40" height="60" fill="#f00"/><path d="M60 20H20V80H60" fill="none" stroke="#00f" stroke-width="10"/><rect x="15" y="15" width="45" height="10" fill="#00f"/><rect x="15" y="75" width="45" height="10" fill="#00f"/></g>"""),
        ];

        foreach (var (clipped, left) in pairs)
        {
            using var expected = Pixels($"<defs>{Clips}</defs>{left}");
            using var drawn = Pixels($"<defs>{Clips}</defs>{clipped}");
            int apart = 0;
            for (int y = 0; y < drawn.Height; y++)
            {
                for (int x = 0; x < drawn.Width; x++)
                {
                    SKColor a = drawn.GetPixel(x, y), b = expected.GetPixel(x, y);
                    int most = new[] { (a.Red * a.Alpha) - (b.Red * b.Alpha), (a.Green * a.Alpha) - (b.Green * b.Alpha), (a.Blue * a.Alpha) - (b.Blue * b.Alpha), 255 * (a.Alpha - b.Alpha) }.Max(Math.Abs) / 255;
                    Assert.True(most <= 96, $"{clipped} at ({x}, {y}): {a} for {b}");
                    apart += most > 8 ? 1 : 0;
                }
            }

            // Edges alone may be smoothed apart: a few hundred pixels of the 90 000.
            Assert.True(apart < 600, $"{clipped}: {apart} pixels apart");
        }

        static SKBitmap Pixels(string art)
        {
            using var picture = Picture.FromSvg($"""<svg xmlns="http://www.w3.org/2000/svg" width="300" height="300" viewBox="0 0 100 100">{art}</svg>""");
            var bitmap = new SKBitmap(new SKImageInfo(300, 300, SKColorType.Bgra8888, SKAlphaType.Unpremul));
            using var canvas = new SKCanvas(bitmap);
            picture.Replay(canvas);
            return bitmap;
        }
    }

    [Fact]
    public void Markup_that_is_faulty_or_not_read_is_refused_by_name()
    {
        (string Markup, string Named)[] faults =
        [
            ("", "empty"),
            ("<svg", "Line 1, position 5"),
            ("<svg width='1' height='1'>\n  <g></svg>", "<g> is closed by </svg>. Line 2, position 6"),
            ("<html/>", "<html>"),
            ("<!DOCTYPE svg><svg/>", "document type"),
            ("<svg width='1' height='1' id='&nbsp;'/>", "&nbsp;"),
            ("<svg width='1' height='1' id='&#xD800;'/>", "&#xD800;"),
            ("<svg width='1' height='1' id='&#xFFFFFFFF;'/>", "&#xFFFFFFFF;"),
            ("<svg/>", "no size"),
            ("<svg width='1' height='1'><text>hi</text></svg>", "<text>"),
            ("<svg width='1' height='1'><rect style='fill:red'/></svg>", "\"style\""),
            ("<svg width='1' height='1'><rect width='1' height='1' fill='red'/></svg>", "\"red\""),
            ("<svg width='1' height='1'><rect width='50%' height='1'/></svg>", "\"50%\""),
            ("<svg width='1' height='1'><g transform='skew(3)'/></svg>", "skew(3)"),
            ("<svg width='1' height='1'><path d='M0 0 L x'/></svg>", "path data"),
            ("<svg width='1' height='1'><use href='#gone'/></svg>", "#gone"),
            ("<svg width='1' height='1'><g id='a'><use href='#a'/></g></svg>", "uses itself"),
            ("<svg width='1' height='1'><rect width='1' height='1' clip-path='url(#a)'/><g id='a'/></svg>", "<g>"),
            ("<svg viewBox='0 0 1e39 1e39'/>", "viewBox"),

            // Markup that would exhaust the stack, or ask for endless drawing, in a few lines.
            ("<svg width='1' height='1'>" + string.Concat(Enumerable.Repeat("<g>", 100_000)), "deep"),
            ("<svg width='1' height='1'" + string.Concat(Enumerable.Range(0, 100_000).Select(i => $" data-{i}=''")) + "/>", "more than 256 attributes"),
            ("<svg width='1' height='1'>" + string.Concat(Enumerable.Range(0, 100_000).Select(i => $"<use id='u{i}' href='#u{i + 1}'/>")) + "<rect id='u100000'/></svg>", "deep"),
            ("<svg width='1' height='1'><defs><rect id='g0' width='1' height='1'/>" + string.Concat(Enumerable.Range(1, 9).Select(i => $"<g id='g{i}'>{string.Concat(Enumerable.Repeat($"<use href='#g{i - 1}'/>", 10))}</g>")) + "</defs><use href='#g9'/></svg>", "more than"),
        ];

        foreach (var (markup, named) in faults)
        {
            var fault = Assert.Throws<InvalidDataException>(() => Picture.FromSvg(markup));
            Assert.Contains(named, fault.Message);
        }
    }

    private static SKColor ColorAt(Picture picture, int x, int y)
    {
        using var bitmap = new SKBitmap(new SKImageInfo((int)picture.Size.X, (int)picture.Size.Y, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
            picture.Replay(canvas);
        return bitmap.GetPixel(x, y);
    }

    /// <summary>The colour with each channel to the nearest 64th, which passes over anti-aliasing and rounding.</summary>
    private static string Near(SKColor color)
    {
        static byte Round(byte channel) => (byte)Math.Min(255, (int)Math.Round(channel / 64.0) * 64);
        var near = new SKColor(Round(color.Red), Round(color.Green), Round(color.Blue), Round(color.Alpha));
        return $"#{near.Alpha:x2}{near.Red:x2}{near.Green:x2}{near.Blue:x2}";
    }
}
