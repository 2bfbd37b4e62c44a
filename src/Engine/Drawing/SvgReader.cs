using System.Globalization;
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// Reads the SVG that our art is made of straight into a drawing: shapes and paths, groups, presentation attributes
/// inherited as SVG has them, group opacity, clip paths, <c>use</c>, linear gradients and hidden elements. Whatever else
/// would change the drawing is refused by name, and every fault of the markup is one kind of exception.
/// </summary>
internal sealed class SvgReader
{
    /// <summary>Elements that are only drawn where something refers to them, and those with nothing to draw.</summary>
    internal static readonly HashSet<string> NeverDrawn = ["defs", "clipPath", "linearGradient", "title", "desc", "metadata"];

    private static readonly HashSet<string> Shapes = ["path", "rect", "circle", "ellipse"];

    /// <summary>Room for any drawing to be measured in, on the picture.</summary>
    private static readonly SKRect Anywhere = new(-1e6f, -1e6f, 1e6f, 1e6f);

    /// <summary>Every attribute that is read. Others are refused, unless they are of another namespace or data.</summary>
    private static readonly HashSet<string> Known =
    [
        "id", "transform", "display", "opacity", "clip-path", "href", "xlink:href", "x", "y", "width", "height",
        "d", "cx", "cy", "r", "rx", "ry", "viewBox", "overflow", "version", "clip-rule", "clipPathUnits",
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-opacity", "stroke-width", "stroke-linecap", "stroke-linejoin",
        "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset",
        "x1", "y1", "x2", "y2", "gradientUnits", "gradientTransform", "spreadMethod", "offset", "stop-color", "stop-opacity",
    ];

    /// <summary>
    /// How deep drawing may go, through groups and uses, and how many elements it may draw in all: uses of uses multiply,
    /// and a few lines of markup could otherwise ask for more drawing than any picture holds.
    /// </summary>
    private const int DeepestDrawing = 200, MostDrawn = 100_000;

    /// <summary>
    /// How much finer than the picture's own pixels a stroke's outline is made: fine enough for the picture drawn this many
    /// times its size.
    /// </summary>
    private const float OutlineScale = 4;

    private readonly Dictionary<string, MarkupElement> _byId = [];
    private readonly Dictionary<string, SKPath> _clips = [];
    private readonly HashSet<MarkupElement> _inUse = [];
    private readonly SKRect? _frame;
    private SKCanvas _canvas;

    /// <summary>
    /// The clip that what is drawn now lies under, on the picture, while shapes take it by their outlines: null when
    /// there is none, or when the canvas holds it.
    /// </summary>
    private SKPath? _cut;
    private bool _drawn;
    private int _depth;
    private int _elements;

    private SvgReader(MarkupElement root, SKCanvas canvas, SKRect? frame)
    {
        (_canvas, _frame) = (canvas, frame);
        foreach (var element in root.SelfAndDescendants())
        {
            if (element["id"] is { } id)
                _byId.TryAdd(id, element);
        }
    }

    /// <summary>The drawing in <paramref name="markup"/>, for the caller to dispose.</summary>
    /// <exception cref="InvalidDataException">The markup is not a picture, or not one that is read here.</exception>
    public static SKPicture Read(string markup)
    {
        try
        {
            return Record(MarkupElement.Parse(markup));
        }
        catch (InvalidDataException exception)
        {
            throw new InvalidDataException($"The picture is not a readable SVG: {exception.Message}", exception);
        }
    }

    private static SKPicture Record(MarkupElement root)
    {
        if (root.Name != "svg")
            throw new InvalidDataException($"The root element is <{root.Name}>, not <svg>.");

        float[]? box = root["viewBox"] is { } viewBox ? Numbers(viewBox, "viewBox") : null;
        if (box is not (null or [_, _, > 0, > 0]))
            throw new InvalidDataException($"The viewBox \"{root["viewBox"]}\" is not four numbers with a width and a height.");
        float width = root["width"] is { } w ? Length(w, "width") : box?[2] ?? 0;
        float height = root["height"] is { } h ? Length(h, "height") : box?[3] ?? 0;
        if (width <= 0 || height <= 0)
            throw new InvalidDataException("The picture has no size: it needs a width and a height, or a viewBox.");

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height));

        // A picture that states its size is cut to it; one that only has a box may reach beyond it, as art to be cut up does.
        SKRect? frame = root["width"] is not null && root["height"] is not null && root["overflow"] is not ("visible" or "auto")
            ? SKRect.Create(width, height)
            : null;
        if (box is [var left, var top, var boxWidth, var boxHeight])
        {
            // The box is fitted whole and centred, as it is when no other fit is asked for.
            float scale = Math.Min(width / boxWidth, height / boxHeight);
            canvas.Translate((width - boxWidth * scale) / 2, (height - boxHeight * scale) / 2);
            canvas.Scale(scale);
            canvas.Translate(-left, -top);
        }

        var reader = new SvgReader(root, canvas, frame);
        try
        {
            reader.Draw(root, Style.Initial);

            // A recording of nothing would come back with no size at all: empty art keeps its own with a cut to it.
            if (!reader._drawn)
            {
                canvas.ResetMatrix();
                canvas.ClipRect(SKRect.Create(width, height));
            }

            return recorder.EndRecording();
        }
        finally
        {
            foreach (var clip in reader._clips.Values)
                clip.Dispose();
        }
    }

    private void Draw(MarkupElement element, Style inherited)
    {
        if (NeverDrawn.Contains(element.Name) || element.Name.Contains(':'))
            return;
        if (element.Name != "g" && element.Name != "use" && !Shapes.Contains(element.Name) && element.Parent is not null)
            throw new InvalidDataException($"The element <{element.Name}> is not read.");
        Check(element);
        if (element["display"] == "none")
            return;
        if (++_elements > MostDrawn)
            throw new InvalidDataException($"The picture draws more than {MostDrawn} elements.");
        if (_depth == DeepestDrawing)
            throw new InvalidDataException($"The picture's drawing goes more than {DeepestDrawing} deep.");

        var style = inherited.With(element);
        float opacity = Fraction(element, "opacity");
        if (opacity <= 0)
            return;

        int saved = _canvas.Save();
        var outer = _cut;
        SKPath? cut = null;
        try
        {
            if (element["transform"] is { } transform)
                _canvas.Concat(Transform(transform));
            if (element["clip-path"] is { } clip && clip != "none")
                cut = Cut(ClipPath(clip));

            if (Shapes.Contains(element.Name))
            {
                using var path = ShapeOf(element);
                if (path is not null)
                    Paint(path, style, opacity);
            }
            else
            {
                // A faded group is drawn twice, once to measure it: the count of elements drawn bounds that too.
                _depth++;
                if (opacity < 1)
                {
                    ClipHere();
                    SaveLayer(Measure(() => DrawContent(element, style)), opacity);
                }

                DrawContent(element, style);
                _depth--;
            }
        }
        finally
        {
            _cut = outer;
            cut?.Dispose();
        }

        _canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Puts what follows under <paramref name="clip"/>, in the present coordinates, to be taken by each shape as it is
    /// drawn: the returned clip on the picture, for the caller to dispose, or null when the canvas holds it after all.
    /// </summary>
    /// <remarks>
    /// A clip on the canvas is a mask that is smoothed anew each time the picture is replayed under another matrix,
    /// which art that moves pays on every frame; a shape cut to the clip by its outline once, here, is drawn as it is.
    /// </remarks>
    private SKPath? Cut(SKPath clip)
    {
        using var placed = new SKPath(clip);
        placed.Transform(_canvas.TotalMatrix);
        var cut = _cut is null ? new SKPath(placed) : _cut.Op(placed, SKPathOp.Intersect);
        if (cut is null)
        {
            ClipHere();
            _canvas.ClipPath(clip, SKClipOperation.Intersect, antialias: true);
            return null;
        }

        return _cut = cut;
    }

    /// <summary>Clips the canvas to the clip that shapes would take, for what follows until the caller's restore.</summary>
    private void ClipHere()
    {
        if (_cut is null)
            return;
        var matrix = _canvas.TotalMatrix;
        _canvas.ResetMatrix();
        _canvas.ClipPath(_cut, SKClipOperation.Intersect, antialias: true);
        _canvas.SetMatrix(matrix);
        _cut = null;
    }

    /// <summary>
    /// What of <paramref name="outline"/>, in the present coordinates, lies inside the clip: null when it cannot be told,
    /// and the canvas then holds the clip for the rest of the shape.
    /// </summary>
    private SKPath? CutOut(SKPath outline)
    {
        SKPath? inside = null;
        if (_cut is not null && _canvas.TotalMatrix.TryInvert(out var inverse))
        {
            using var cut = new SKPath(_cut);
            cut.Transform(inverse);
            inside = outline.Op(cut, SKPathOp.Intersect);
        }

        if (inside is null)
            ClipHere();
        return inside;
    }

    private void DrawContent(MarkupElement element, Style style)
    {
        if (element.Name == "use")
        {
            Use(element, style);
            return;
        }

        foreach (var child in element.Children)
            Draw(child, style);
    }

    /// <summary>
    /// Where on the picture <paramref name="draw"/> paints, found by drawing it once more where it is only measured: a
    /// layer bounded by it holds those pixels alone, where one without bounds would be as large as all the canvas that
    /// the picture is replayed on, and be cleared and blended whole each time.
    /// </summary>
    private SKRect Measure(Action draw)
    {
        var canvas = _canvas;
        using var recorder = new SKPictureRecorder();
        _canvas = recorder.BeginRecording(Anywhere, useRTree: true);
        _canvas.SetMatrix(canvas.TotalMatrix);
        try
        {
            draw();
        }
        finally
        {
            _canvas = canvas;
        }

        // With a tree of bounds the recording is cut down to the bounds of what it draws.
        using var measured = recorder.EndRecording();
        return measured.CullRect;
    }

    /// <summary>
    /// Fades what follows as one, within <paramref name="bounds"/> on the picture and up to its top left corner. The
    /// caller's restore ends it.
    /// </summary>
    private void SaveLayer(SKRect bounds, float opacity)
    {
        // A layer whose pixels start where the picture's do places the shapes in it just as they are placed without
        // one, to the last bit: started elsewhere, their edges would be shaded a shade apart. The bounds are brought to
        // the present coordinates for the same reason, rather than set with a matrix made anew.
        var reach = new SKRect(Math.Min(bounds.Left, 0), Math.Min(bounds.Top, 0), Math.Max(bounds.Right, 0), Math.Max(bounds.Bottom, 0));
        using var layer = new SKPaint { Color = SKColors.Black.WithAlpha(Byte(opacity)) };
        if (_canvas.TotalMatrix.TryInvert(out var inverse))
            _canvas.SaveLayer(inverse.MapRect(reach), layer);
        else
            _canvas.SaveLayer(layer);
    }

    /// <summary>Where <paramref name="path"/>, filled and maybe stroked, paints on the picture, or a little more.</summary>
    private SKRect Reach(SKPath path, Style style, bool strokes)
    {
        // The outline placed tightly: the control points of a curve may stand well outside it.
        var matrix = _canvas.TotalMatrix;
        using var placed = new SKPath(path);
        placed.Transform(matrix);
        var reach = placed.TightBounds;
        if (strokes)
        {
            // A mitred corner reaches out by half the width times the limit at most, a square end by half its diagonal,
            // and the width grows as much as the matrix stretches at most.
            float corner = style.Join == SKStrokeJoin.Miter ? Math.Max(style.Miter, 1) : 1;
            float end = style.Cap == SKStrokeCap.Square ? MathF.Sqrt(2) : 1;
            float outset = style.StrokeWidth / 2 * Math.Max(corner, end) * Stretch(matrix);
            reach.Inflate(outset, outset);
        }

        return reach;
    }

    /// <summary>
    /// Cuts what follows to the frame when <paramref name="reach"/> crosses it. Art seldom does, and a cut kept round all
    /// of it would be paid for by every shape whenever the picture is replayed turned, where the cut is no longer a plain
    /// rectangle of pixels. The caller's restore undoes it.
    /// </summary>
    private void CutToFrame(SKRect reach)
    {
        if (_frame is not { } frame || frame.Contains(reach))
            return;
        var matrix = _canvas.TotalMatrix;
        _canvas.ResetMatrix();
        _canvas.ClipRect(frame);
        _canvas.SetMatrix(matrix);
    }

    /// <summary>The most that <paramref name="matrix"/> lengthens a line: its largest singular value.</summary>
    private static float Stretch(SKMatrix matrix)
    {
        float squares = (matrix.ScaleX * matrix.ScaleX) + (matrix.SkewX * matrix.SkewX) + (matrix.SkewY * matrix.SkewY)
            + (matrix.ScaleY * matrix.ScaleY);
        float determinant = (matrix.ScaleX * matrix.ScaleY) - (matrix.SkewX * matrix.SkewY);
        return MathF.Sqrt((squares + MathF.Sqrt(Math.Max((squares * squares) - (4 * determinant * determinant), 0))) / 2);
    }

    private void Use(MarkupElement use, Style style)
    {
        var target = Referred(use["href"] ?? use["xlink:href"], "href", "#");
        if (!_inUse.Add(use))
            throw new InvalidDataException($"The use of \"{target["id"]}\" uses itself.");
        _canvas.Translate(Length(use, "x"), Length(use, "y"));
        Draw(target, style);
        _inUse.Remove(use);
    }

    /// <summary>Fills, then strokes. Opacity fades the paints, or the two together when both paint.</summary>
    private void Paint(SKPath path, Style style, float opacity)
    {
        bool fills = style.Fill is not null && style.FillOpacity > 0;
        bool strokes = style.Stroke is not null && style.StrokeOpacity > 0 && style.StrokeWidth > 0;
        _drawn |= fills || strokes;
        var reach = Reach(path, style, strokes);
        CutToFrame(reach);
        if (fills && strokes && opacity < 1)
        {
            ClipHere();
            SaveLayer(reach, opacity);
            opacity = 1;
        }

        path.FillType = style.FillRule;
        if (fills)
        {
            using var fill = PaintOf(style.Fill!, style.FillOpacity * opacity, path.Bounds);
            using var inside = _cut is null ? null : CutOut(path);
            if (inside is null || !inside.IsEmpty)
                _canvas.DrawPath(inside ?? path, fill);
        }

        if (strokes)
        {
            using var stroke = PaintOf(style.Stroke!, style.StrokeOpacity * opacity, path.Bounds);
            stroke.Style = SKPaintStyle.Stroke;
            stroke.StrokeWidth = style.StrokeWidth;
            stroke.StrokeCap = style.Cap;
            stroke.StrokeJoin = style.Join;
            stroke.StrokeMiter = style.Miter;
            using var dash = style.Dashes is { } dashes ? SKPathEffect.CreateDash(dashes, style.DashOffset) : null;
            stroke.PathEffect = dash;
            // The stroke's outline is made once, here, rather than each time the picture is drawn; a clip cuts it to where
            // it lies, and it is filled with the stroke's paint.
            using var outline = stroke.GetFillPath(path, OutlineScale * Stretch(_canvas.TotalMatrix));
            using var inside = outline is null || _cut is null ? null : CutOut(outline);
            if ((inside ?? outline) is { } shape)
            {
                stroke.Style = SKPaintStyle.Fill;
                stroke.PathEffect = null;
                if (!shape.IsEmpty)
                    _canvas.DrawPath(shape, stroke);
            }
            else
            {
                ClipHere();
                _canvas.DrawPath(path, stroke);
            }
        }
    }

    private SKPaint PaintOf(Ink ink, float opacity, SKRect bounds)
    {
        var paint = new SKPaint { IsAntialias = true };
        if (ink.Gradient is { } reference)
        {
            var gradient = Referred(reference, "paint", "url(#");
            if (gradient.Name != "linearGradient")
                throw new InvalidDataException($"The paint \"{reference}\" refers to a <{gradient.Name}>, which is not read as a paint.");

            // The paint keeps a reference of its own.
            using var shader = Gradient(gradient, opacity, bounds);
            paint.Shader = shader;
        }
        else
        {
            paint.Color = ink.Color.WithAlpha(Byte(ink.Color.Alpha / 255f * opacity));
        }

        return paint;
    }

    private SKShader Gradient(MarkupElement gradient, float opacity, SKRect bounds)
    {
        Check(gradient);
        if ((gradient["href"] ?? gradient["xlink:href"]) is not null)
            throw new InvalidDataException($"The gradient \"{gradient["id"]}\" takes from another, which is not read.");
        if (gradient["spreadMethod"] is { } spread && spread != "pad")
            throw new InvalidDataException($"The spreadMethod \"{spread}\" is not read.");

        bool onBox = (gradient["gradientUnits"] ?? "objectBoundingBox") switch
        {
            "objectBoundingBox" => true,
            "userSpaceOnUse" => false,
            var units => throw new InvalidDataException($"The gradientUnits \"{units}\" are not read."),
        };
        var start = new SKPoint(Coordinate(gradient, "x1", 0, onBox), Coordinate(gradient, "y1", 0, onBox));
        var end = new SKPoint(Coordinate(gradient, "x2", 1, onBox), Coordinate(gradient, "y2", 0, onBox));

        List<SKColor> colors = [];
        List<float> offsets = [];
        foreach (var stop in gradient.Children.Where(child => child.Name == "stop"))
        {
            Check(stop);
            float offset = stop["offset"] is { } text ? Math.Clamp(Portion(text, "offset"), 0, 1) : 0;
            var color = stop["stop-color"] is { } named ? ColorOf(named) : SKColors.Black;
            offsets.Add(Math.Max(offset, offsets.LastOrDefault()));
            colors.Add(color.WithAlpha(Byte(color.Alpha / 255f * Fraction(stop, "stop-opacity") * opacity)));
        }

        if (colors.Count < 2)
            return colors.Count == 0 ? SKShader.CreateColor(SKColors.Empty) : SKShader.CreateColor(colors[0]);
        if (onBox && (bounds.Width <= 0 || bounds.Height <= 0))
            return SKShader.CreateColor(SKColors.Empty);

        var place = onBox ? SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top) : SKMatrix.Identity;
        if (gradient["gradientTransform"] is { } transform)
            place = place.PreConcat(Transform(transform));
        return SKShader.CreateLinearGradient(start, end, [.. colors], [.. offsets], SKShaderTileMode.Clamp, place);
    }

    private static float Coordinate(MarkupElement gradient, string name, float unset, bool onBox) => gradient[name] switch
    {
        null => unset,
        var text when onBox => Portion(text, name),
        var text => Length(text, name),
    };

    private SKPath ClipPath(string reference)
    {
        if (_clips.TryGetValue(reference, out var known))
            return known;

        var clip = Referred(reference, "clip-path", "url(#");
        if (clip.Name != "clipPath")
            throw new InvalidDataException($"The clip-path \"{reference}\" refers to a <{clip.Name}>.");
        Check(clip);
        if (clip["clipPathUnits"] is { } units && units != "userSpaceOnUse")
            throw new InvalidDataException($"The clipPathUnits \"{units}\" are not read.");

        SKPath? whole = null;
        var rule = clip["clip-rule"];
        try
        {
            foreach (var child in clip.Children)
            {
                if (!Shapes.Contains(child.Name))
                    throw new InvalidDataException($"The clip path \"{clip["id"]}\" holds a <{child.Name}>, which is not read there.");
                Check(child);
                if (child["clip-path"] is not null)
                    throw new InvalidDataException($"The clip path \"{clip["id"]}\" clips its shapes, which is not read.");
                if (child["display"] == "none")
                    continue;

                using var shape = ShapeOf(child);
                if (shape is null)
                    continue;
                shape.FillType = (child["clip-rule"] ?? rule) == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
                if (child["transform"] is { } transform)
                    shape.Transform(Transform(transform));
                var joined = whole is null ? new SKPath(shape) : whole.Op(shape, SKPathOp.Union);
                whole?.Dispose();
                whole = joined;
            }
        }
        catch
        {
            whole?.Dispose();
            throw;
        }

        whole ??= new SKPath();
        return _clips[reference] = whole;
    }

    /// <summary>The element that <paramref name="reference"/>, of the form <paramref name="prefix"/>id, names.</summary>
    private MarkupElement Referred(string? reference, string attribute, string prefix)
    {
        string id = reference is not null && reference.StartsWith(prefix, StringComparison.Ordinal)
            ? reference[prefix.Length..].TrimEnd(')', ' ').Trim('\'', '"')
            : throw new InvalidDataException($"The {attribute} \"{reference}\" is not a reference of the form {prefix}id.");
        return _byId.TryGetValue(id, out var element)
            ? element
            : throw new InvalidDataException($"The {attribute} \"{reference}\" refers to nothing.");
    }

    /// <summary>The outline of a shape, or null when it has no area to draw.</summary>
    private static SKPath? ShapeOf(MarkupElement shape)
    {
        if (shape.Name == "path")
        {
            string data = shape["d"] ?? "";
            return string.IsNullOrWhiteSpace(data)
                ? null
                : SKPath.ParseSvgPathData(data) ?? throw new InvalidDataException($"The path data \"{Clipped(data)}\" is not read.");
        }

        using var path = new SKPathBuilder();
        switch (shape.Name)
        {
            case "rect":
                var rect = SKRect.Create(Length(shape, "x"), Length(shape, "y"), Length(shape, "width"), Length(shape, "height"));
                float? rx = shape["rx"] is { } x ? Length(x, "rx") : null;
                float? ry = shape["ry"] is { } y ? Length(y, "ry") : null;
                (float cornerX, float cornerY) = (rx ?? ry ?? 0, ry ?? rx ?? 0);
                if (rect.Width <= 0 || rect.Height <= 0)
                    return null;
                if (cornerX > 0 && cornerY > 0)
                    path.AddRoundRect(rect, Math.Min(cornerX, rect.Width / 2), Math.Min(cornerY, rect.Height / 2), SKPathDirection.Clockwise);
                else
                    path.AddRect(rect, SKPathDirection.Clockwise);
                break;
            case "circle":
                float r = Length(shape, "r");
                if (r <= 0)
                    return null;
                path.AddCircle(Length(shape, "cx"), Length(shape, "cy"), r, SKPathDirection.Clockwise);
                break;
            default:
                var oval = new SKRect(-Length(shape, "rx"), -Length(shape, "ry"), Length(shape, "rx"), Length(shape, "ry"));
                if (oval.Width <= 0 || oval.Height <= 0)
                    return null;
                oval.Offset(Length(shape, "cx"), Length(shape, "cy"));
                path.AddOval(oval, SKPathDirection.Clockwise);
                break;
        }

        return path.Detach();
    }

    private static string Clipped(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private static void Check(MarkupElement element)
    {
        foreach (var (name, _) in element.Attributes)
        {
            if (!Known.Contains(name) && !name.Contains(':') && name != "xmlns" && !name.StartsWith("data-", StringComparison.Ordinal))
                throw new InvalidDataException($"The attribute \"{name}\" of <{element.Name}> is not read.");
        }
    }

    private static SKMatrix Transform(string text)
    {
        var matrix = SKMatrix.Identity;
        var rest = text.AsSpan().Trim();
        while (!rest.IsEmpty)
        {
            int open = rest.IndexOf('(');
            int close = rest.IndexOf(')');
            if (open < 0 || close < open)
                throw new InvalidDataException($"The transform \"{text}\" is not read.");
            string name = rest[..open].Trim().ToString();
            float[] n = Numbers(rest[(open + 1)..close].ToString(), "transform");
            var step = (name, n) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var s]) => SKMatrix.CreateScale(s, s),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var a]) => SKMatrix.CreateRotationDegrees(a),
                ("rotate", [var a, var x, var y]) => SKMatrix.CreateRotationDegrees(a, x, y),
                ("skewX", [var a]) => SKMatrix.CreateSkew(MathF.Tan(a * MathF.PI / 180), 0),
                ("skewY", [var a]) => SKMatrix.CreateSkew(0, MathF.Tan(a * MathF.PI / 180)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw new InvalidDataException($"The transform \"{text}\" is not read."),
            };
            matrix = matrix.PreConcat(step);
            rest = rest[(close + 1)..].TrimStart().TrimStart(',').TrimStart();
        }

        return matrix;
    }

    private static float Length(MarkupElement element, string name) => element[name] is { } text ? Length(text, name) : 0;

    /// <summary>A number in user units, which may say so with "px".</summary>
    private static float Length(string text, string name)
    {
        var number = text.AsSpan().Trim();
        if (number.EndsWith("px"))
            number = number[..^2];
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw new InvalidDataException($"The {name} \"{text}\" is not a number in user units.");
    }

    /// <summary>A number, or a percentage of one.</summary>
    private static float Portion(string text, string name) => text.AsSpan().Trim() is [.. var number, '%']
        ? Length(number.ToString(), name) / 100
        : Length(text, name);

    /// <summary>An opacity from 0 to 1, which is 1 when not given.</summary>
    private static float Fraction(MarkupElement element, string name) =>
        element[name] is { } text ? Math.Clamp(Portion(text, name), 0, 1) : 1;

    private static byte Byte(float fraction) => (byte)MathF.Round(Math.Clamp(fraction, 0, 1) * 255);

    /// <summary>Numbers apart by spaces or commas, or by nothing where a sign or a second point starts the next.</summary>
    private static float[] Numbers(string text, string name)
    {
        List<float> numbers = [];
        var rest = text.AsSpan();
        while (true)
        {
            rest = rest.TrimStart(" \t\r\n");
            if (numbers.Count > 0 && rest.StartsWith(","))
                rest = rest[1..].TrimStart(" \t\r\n");
            if (rest.IsEmpty)
                return [.. numbers];

            int end = 0;
            bool point = false, exponent = false;
            if (rest[end] is '+' or '-')
                end++;
            for (; end < rest.Length; end++)
            {
                char c = rest[end];
                if (char.IsAsciiDigit(c))
                    continue;
                if (c == '.' && !point && !exponent)
                    point = true;
                else if (c is 'e' or 'E' && !exponent && end > 0)
                    exponent = true;
                else if (c is '+' or '-' && rest[end - 1] is 'e' or 'E')
                    continue;
                else
                    break;
            }

            if (!float.TryParse(rest[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number))
                throw new InvalidDataException($"The {name} \"{text}\" is not a list of numbers.");
            numbers.Add(number);
            rest = rest[end..];
        }
    }

    private static SKColor ColorOf(string text) => text.Trim() switch
    {
        ['#', _, _, _] or ['#', _, _, _, _, _, _] when SKColor.TryParse(text.Trim(), out var color) => color,
        "black" => SKColors.Black,
        "white" => SKColors.White,
        "transparent" => SKColors.Empty,
        _ => throw new InvalidDataException($"The colour \"{text}\" is not read."),
    };

    /// <summary>What a fill or a stroke paints with: a colour, or the gradient that a reference names.</summary>
    private sealed record Ink(SKColor Color, string? Gradient = null);

    /// <summary>The presentation attributes that an element passes on to what it holds.</summary>
    private sealed record Style(
        Ink? Fill, Ink? Stroke, float FillOpacity, float StrokeOpacity, float StrokeWidth, SKStrokeCap Cap, SKStrokeJoin Join,
        float Miter, float[]? Dashes, float DashOffset, SKPathFillType FillRule)
    {
        public static readonly Style Initial = new(
            new Ink(SKColors.Black), null, 1, 1, 1, SKStrokeCap.Butt, SKStrokeJoin.Miter, 4, null, 0, SKPathFillType.Winding);

        private static readonly HashSet<string> Inherited =
        [
            "fill", "fill-opacity", "fill-rule", "stroke", "stroke-opacity", "stroke-width", "stroke-linecap", "stroke-linejoin",
            "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset",
        ];

        public Style With(MarkupElement element)
        {
            var style = this;
            foreach (var (name, value) in element.Attributes)
            {
                if (!Inherited.Contains(name) || value == "inherit")
                    continue;
                style = name switch
                {
                    "fill" => style with { Fill = InkOf(value) },
                    "stroke" => style with { Stroke = InkOf(value) },
                    "fill-opacity" => style with { FillOpacity = Math.Clamp(Portion(value, name), 0, 1) },
                    "stroke-opacity" => style with { StrokeOpacity = Math.Clamp(Portion(value, name), 0, 1) },
                    "stroke-width" => style with { StrokeWidth = Length(value, name) },
                    "stroke-miterlimit" => style with { Miter = Length(value, name) },
                    "stroke-dashoffset" => style with { DashOffset = Length(value, name) },
                    "stroke-dasharray" => style with { Dashes = DashesOf(value) },
                    "fill-rule" => style with { FillRule = value == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding },
                    "stroke-linecap" => style with
                    {
                        Cap = value switch
                        {
                            "butt" => SKStrokeCap.Butt,
                            "round" => SKStrokeCap.Round,
                            "square" => SKStrokeCap.Square,
                            _ => throw new InvalidDataException($"The stroke-linecap \"{value}\" is not read."),
                        },
                    },
                    _ => style with
                    {
                        Join = value switch
                        {
                            "miter" => SKStrokeJoin.Miter,
                            "round" => SKStrokeJoin.Round,
                            "bevel" => SKStrokeJoin.Bevel,
                            _ => throw new InvalidDataException($"The stroke-linejoin \"{value}\" is not read."),
                        },
                    },
                };
            }

            return style;
        }

        private static Ink? InkOf(string value) => value switch
        {
            "none" => null,
            _ when value.StartsWith("url(", StringComparison.Ordinal) => new Ink(SKColors.Black, value),
            _ => new Ink(ColorOf(value)),
        };

        /// <summary>None when any is negative or all are naught, as SVG has it; an odd list is said twice.</summary>
        private static float[]? DashesOf(string value)
        {
            if (value == "none")
                return null;
            float[] dashes = Numbers(value, "stroke-dasharray");
            if (dashes.Any(dash => dash < 0) || dashes.All(dash => dash == 0))
                return null;
            return dashes.Length % 2 == 0 ? dashes : [.. dashes, .. dashes];
        }
    }
}
