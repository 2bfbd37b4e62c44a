using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// Cuts an SVG at its live groups. Each run between them keeps empty copies of its ancestors, and so their transforms and
/// inherited attributes, and a copy of whatever it refers to.
/// </summary>
internal sealed partial class SvgSplitter
{
    private static readonly string[] NeverDrawn =
    [
        "defs", "clipPath", "mask", "linearGradient", "radialGradient", "pattern", "symbol", "style", "title", "desc", "metadata",
    ];

    private readonly XElement _root;
    private readonly ILookup<string?, XElement> _byId;
    private readonly HashSet<XElement> _live;
    private readonly HashSet<XElement> _holdingLive;

    public SvgSplitter(string svg, IEnumerable<string> liveIds)
    {
        try
        {
            _root = XElement.Parse(svg);
        }
        catch (XmlException exception)
        {
            throw new InvalidDataException($"The picture is not well formed: {exception.Message}", exception);
        }

        Frame = FrameOf(_root);
        _byId = _root.Descendants().ToLookup(element => (string?)element.Attribute("id"));
        _live = [.. liveIds.Select(Find)];
        _holdingLive = [.. _live.SelectMany(group => group.Ancestors())];
    }

    /// <summary>The picture's rectangle, from the origin.</summary>
    public SKRect Frame { get; }

    /// <summary>The one drawn element of that id.</summary>
    public XElement Find(string id) => _byId[id].Where(element => element.AncestorsAndSelf().All(IsDrawn)).ToList() switch
    {
        [var only] => only,
        [] => throw new InvalidDataException($"The picture has no group \"{id}\"."),
        _ => throw new InvalidDataException($"The picture has more than one group \"{id}\"."),
    };

    public bool HoldsLiveParts(string id) => _holdingLive.Contains(Find(id));

    public List<SvgPiece> Split() => PiecesOf(_root);

    private static bool IsDrawn(XElement element) => !NeverDrawn.Contains(element.Name.LocalName);

    private static bool IsHidden(XElement element) =>
        (string?)element.Attribute("display") == "none" || HiddenStyle().IsMatch((string?)element.Attribute("style") ?? "");

    private static SKRect FrameOf(XElement root)
    {
        string box = (string?)root.Attribute("viewBox")
            ?? $"0 0 {root.Attribute("width")?.Value} {root.Attribute("height")?.Value}";
        float[] numbers =
        [
            .. box.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out float number) ? number : float.NaN),
        ];
        return numbers is [0, 0, > 0 and var width, > 0 and var height]
            ? SKRect.Create(width, height)
            : throw new InvalidDataException("The picture needs a viewBox of the form \"0 0 width height\".");
    }

    [GeneratedRegex(@"(?:^#|url\(\s*['""]?#)([^)'""\s]+)")]
    private static partial Regex Reference();

    [GeneratedRegex(@"display\s*:\s*none")]
    private static partial Regex HiddenStyle();

    private List<SvgPiece> PiecesOf(XElement group)
    {
        List<SvgPiece> pieces = [];
        List<XElement> run = [];
        if (_holdingLive.Contains(group) || group == _root)
            Walk(group);
        else
            run.Add(group);
        EndRun();
        return pieces;

        void Walk(XElement parent)
        {
            foreach (var child in parent.Elements().Where(IsDrawn))
            {
                if (_live.Contains(child))
                {
                    EndRun();
                    pieces.Add(new SvgGroup(child.Attribute("id")!.Value, IsHidden(child), PiecesOf(child)));
                }
                else if (_holdingLive.Contains(child))
                {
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

    private string DocumentOf(List<XElement> run)
    {
        var document = new XElement(_root.Name, _root.Attributes(), _root.Descendants(_root.Name.Namespace + "style"));
        document.SetAttributeValue("width", Frame.Width);
        document.SetAttributeValue("height", Frame.Height);
        document.SetAttributeValue("overflow", "visible");

        var shells = new Dictionary<XElement, XElement> { [_root] = document };
        foreach (var element in run)
            ShellOf(element.Parent!).Add(Shown(element, new XElement(element)));

        var definitions = new XElement(_root.Name.Namespace + "defs");
        HashSet<string?> present = [.. run.DescendantsAndSelf().Select(element => (string?)element.Attribute("id"))];
        AddWhatIsReferredTo(document);
        document.AddFirst(definitions);
        return document.ToString(SaveOptions.DisableFormatting);

        XElement ShellOf(XElement ancestor)
        {
            if (!shells.TryGetValue(ancestor, out var shell))
            {
                shell = shells[ancestor] = Shown(ancestor, new XElement(ancestor.Name, ancestor.Attributes()));
                ShellOf(ancestor.Parent!).Add(shell);
            }

            return shell;
        }

        void AddWhatIsReferredTo(XElement user)
        {
            var values = user.DescendantsAndSelf().Attributes().Select(attribute => attribute.Value);
            foreach (var match in values.Where(value => value.Contains('#')).SelectMany(value => Reference().Matches(value)))
            {
                string id = match.Groups[1].Value;
                if (_byId[id].FirstOrDefault() is { } target && present.Add(id))
                {
                    definitions.Add(new XElement(target));
                    AddWhatIsReferredTo(target);
                }
            }
        }
    }

    /// <summary>A live group is hidden by its object, so its art must not be.</summary>
    private XElement Shown(XElement original, XElement copy)
    {
        if (_live.Contains(original))
        {
            copy.SetAttributeValue("display", null);
            if (copy.Attribute("style") is { } style)
                style.Value = HiddenStyle().Replace(style.Value, "display:inline");
        }

        return copy;
    }
}
