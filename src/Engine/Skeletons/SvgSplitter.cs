/*
 * Parses an SVG and cuts it into a tree of pieces in drawing order: live groups, and the stretches
 * of art between them. The constructor indexes elements by id, resolves the live ones and marks
 * what encloses them. Split then recurses through PiecesOf, which gathers elements into a run
 * until a live group interrupts it, and has DocumentOf write that run out. Each document takes its
 * size from Frame, so pieces drawn separately still line up in picture coordinates.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// Cuts an SVG at its live groups. Each run between them keeps empty copies of its ancestors, and so their transforms and
/// inherited attributes, and a copy of whatever it refers to.
/// </summary>
internal sealed partial class SvgSplitter
{
    private readonly MarkupElement _root;
    private readonly ILookup<string?, MarkupElement> _byId;
    private readonly HashSet<MarkupElement> _live;
    /// <summary>
    /// Where PiecesOf must descend instead of keeping an element whole. A live group is in here too
    /// when another lies inside it.
    /// </summary>
    private readonly HashSet<MarkupElement> _holdingLive;

    /// <exception cref="InvalidDataException">The markup is not well formed, or a live group is missing or named twice.</exception>
    public SvgSplitter(string svg, IEnumerable<string> liveIds)
    {
        try
        {
            _root = MarkupElement.Parse(svg);
        }
        catch (InvalidDataException exception)
        {
            throw new InvalidDataException($"The picture is not well formed: {exception.Message}", exception);
        }

        Frame = FrameOf(_root);
        // The root is left out, so its own id cannot name a live group. An unknown id gives an
        // empty sequence, which Find and the reference search rely on.
        _byId = _root.SelfAndDescendants().Skip(1).ToLookup(element => element["id"]);
        _live = [.. liveIds.Select(Find)];
        _holdingLive = [.. _live.SelectMany(group => group.Ancestors())];
    }

    /// <summary>The picture's rectangle, from the origin.</summary>
    public SKRect Frame { get; }

    /// <summary>The one drawn element of that id.</summary>
    public MarkupElement Find(string id) => _byId[id].Where(element => element.Ancestors().Prepend(element).All(IsDrawn)).ToList() switch
    {
        [var only] => only,
        [] => throw new InvalidDataException($"The picture has no group \"{id}\"."),
        _ => throw new InvalidDataException($"The picture has more than one group \"{id}\"."),
    };

    public bool HoldsLiveParts(string id) => _holdingLive.Contains(Find(id));

    public List<SvgPiece> Split() => PiecesOf(_root);

    private static bool IsDrawn(MarkupElement element) => !SvgReader.NeverDrawn.Contains(element.Name);

    private static bool IsHidden(MarkupElement element) => element["display"] == "none";

    private static SKRect FrameOf(MarkupElement root)
    {
        string box = root["viewBox"] ?? $"0 0 {root["width"]} {root["height"]}";
        // Text that is no number becomes NaN, which fails the pattern below, so a width of "800px"
        // without a viewBox ends in the exception.
        float[] numbers =
        [
            .. box.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out float number) ? number : float.NaN),
        ];
        return numbers is [0, 0, > 0 and var width, > 0 and var height]
            ? SKRect.Create(width, height)
            : throw new InvalidDataException("The picture needs a viewBox of the form \"0 0 width height\".");
    }

    /// <summary>
    /// Captures "star" from "#star" and "glow" from "url('#glow')". A colour such as "#fff" matches
    /// too, but is passed over when no element has that id.
    /// </summary>
    [GeneratedRegex(@"(?:^#|url\(\s*['""]?#)([^)'""\s]+)")]
    private static partial Regex Reference();

    private List<SvgPiece> PiecesOf(MarkupElement group)
    {
        List<SvgPiece> pieces = [];
        List<MarkupElement> run = [];
        // The root is walked even with nothing live inside: DocumentOf writes from its children
        // down, so a run holding the root itself would come out empty.
        if (_holdingLive.Contains(group) || group == _root)
            Walk(group);
        else
            run.Add(group);
        EndRun();
        return pieces;

        void Walk(MarkupElement parent)
        {
            foreach (var child in parent.Children.Where(IsDrawn))
            {
                if (_live.Contains(child))
                {
                    // What was gathered so far is drawn before the group, so it must become a
                    // piece first.
                    EndRun();
                    pieces.Add(new SvgGroup(child["id"]!, IsHidden(child), PiecesOf(child)));
                }
                else if (_holdingLive.Contains(child))
                {
                    // The run carries on across this group's edges. Given x, a group of y, live L
                    // and z, then w, the pieces are {x, y}, L and {z, w}, and both documents
                    // repeat the group's shell.
                    Walk(child);
                }
                else
                {
                    run.Add(child);
                }
            }
        }

        void EndRun()
        {
            if (run.Count > 0)
                pieces.Add(new SvgRun(DocumentOf(run)));
            run.Clear();
        }
    }

    /// <summary>
    /// The run as a document: the root, then copies of what the run refers to, then the run's elements whole within
    /// attribute-only copies of their ancestors, in their order.
    /// </summary>
    private string DocumentOf(List<MarkupElement> run)
    {
        HashSet<MarkupElement> whole = [.. run];
        HashSet<MarkupElement> shells = [.. run.SelectMany(element => element.Ancestors())];

        List<MarkupElement> definitions = [];
        // Starts with the ids inside the run, since those elements are written anyway and a copy
        // would repeat the id.
        HashSet<string?> present = [.. run.SelectMany(element => element.SelfAndDescendants()).Select(element => element["id"])];
        // Shells are written without their other children, so only their own attributes can refer
        // to anything.
        foreach (var shell in shells)
            AddWhatIsReferredTo(shell, deep: false);
        foreach (var element in run)
            AddWhatIsReferredTo(element, deep: true);

        var output = new StringBuilder();
        // Visible overflow keeps art beyond the frame, which a moving part may bring into view.
        KeyValuePair<string, string>[] rootAttributes =
        [
            .. _root.Attributes.Where(attribute => attribute.Key is not ("width" or "height" or "overflow")),
            new("width", Frame.Width.ToString(CultureInfo.InvariantCulture)),
            new("height", Frame.Height.ToString(CultureInfo.InvariantCulture)),
            new("overflow", "visible"),
        ];
        _root.Write(output, rootAttributes, output =>
        {
            if (definitions.Count > 0)
            {
                // Inside defs a copied shape is not drawn by itself, only where it is used.
                output.Append("<defs>");
                foreach (var definition in definitions)
                    definition.Write(output);
                output.Append("</defs>");
            }

            WriteChildren(_root, output);
        });
        return output.ToString();

        void WriteChildren(MarkupElement parent, StringBuilder output)
        {
            foreach (var child in parent.Children)
            {
                if (whole.Contains(child))
                    child.Write(output, Shown(child));
                else if (shells.Contains(child))
                    child.Write(output, Shown(child), output => WriteChildren(child, output));
            }
        }

        void AddWhatIsReferredTo(MarkupElement user, bool deep)
        {
            var values = (deep ? user.SelfAndDescendants() : [user]).SelectMany(element => element.Attributes).Select(attribute => attribute.Value);
            foreach (var match in values.Where(value => value.Contains('#')).SelectMany(value => Reference().Matches(value)))
            {
                string id = match.Groups[1].Value;
                // The id is noted before the recursion, so references that run in a circle, a to b
                // to a, come to an end.
                if (_byId[id].FirstOrDefault() is { } target && present.Add(id))
                {
                    definitions.Add(target);
                    AddWhatIsReferredTo(target, deep: true);
                }
            }
        }
    }

    /// <summary>A live group is hidden by its object, so its art must not be.</summary>
    private IEnumerable<KeyValuePair<string, string>>? Shown(MarkupElement element) =>
        _live.Contains(element) ? element.Attributes.Where(attribute => attribute.Key != "display") : null;
}
