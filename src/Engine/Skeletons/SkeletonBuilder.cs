using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// Turns the pieces of a split SVG into objects: one for each live group, and one for each run of art. The art is recorded
/// as soon as the builder is made, on any thread; the objects are made by <see cref="Build"/>, which hands each recording to
/// the layer that shows it.
/// </summary>
internal sealed class SkeletonBuilder : IDisposable
{
    private readonly Rig _rig;
    private readonly SKRect _frame;
    private readonly List<SvgPiece> _pieces;
    private readonly Dictionary<string, SkeletonPart> _parts = [];
    private readonly Dictionary<SvgRun, VectorArt> _art = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<VectorArt> _unclaimed = [];

    /// <exception cref="InvalidDataException">The rig does not fit the picture.</exception>
    public SkeletonBuilder(SvgSplitter splitter, Rig rig)
    {
        foreach (string id in rig.Pivots.Keys)
            splitter.Find(id);
        if (rig.Areas.FirstOrDefault(splitter.HoldsLiveParts) is { } crowded)
            throw new InvalidDataException($"The area \"{crowded}\" holds another live part.");

        (_rig, _frame, _pieces) = (rig, splitter.Frame, splitter.Split());
        try
        {
            Record(_pieces, rig.ClipsToPicture ? _frame : null);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Dictionary<string, SkeletonPart> Build(SceneObject target)
    {
        target.Layer = Layers.Picture;
        target.Sized(_frame.Width, _frame.Height);
        if (_rig.ClipsToPicture)
            target.Add<Clip>();
        AddPieces(target, _frame, _pieces);
        return _parts;
    }

    /// <summary>Frees the art that no layer has taken.</summary>
    public void Dispose()
    {
        foreach (var art in _unclaimed)
            art.Dispose();
        _unclaimed.Clear();
    }

    private static SceneObject Place(SceneObject node, SKRect bounds, SKRect parentBounds, Vector2 pivot)
    {
        var size = Vector2.Max(new(bounds.Width, bounds.Height), Vector2.One);
        return node.Anchored(Anchor.TopLeft, (pivot - new Vector2(bounds.Left, bounds.Top)) / size)
            .Sized(size.X, size.Y)
            .At(pivot.X - parentBounds.Left, pivot.Y - parentBounds.Top);
    }

    /// <summary>Only scenery is cut to <paramref name="limit"/>: a part may bring the rest of its art into view.</summary>
    private void Record(List<SvgPiece> pieces, SKRect? limit)
    {
        foreach (var piece in pieces)
        {
            if (piece is SvgRun run)
                _unclaimed.Add(_art[run] = VectorArt.FromSvg(run.Markup, limit));
            else if (piece is SvgGroup group)
                Record(group.Pieces, null);
        }
    }

    private SKRect BoundsOf(SvgPiece piece) => piece is SvgGroup group
        ? group.Pieces.Select(BoundsOf).Where(bounds => !bounds.IsEmpty).DefaultIfEmpty().Aggregate(SKRect.Union)
        : _art[(SvgRun)piece].Bounds;

    private void AddPieces(SceneObject parent, SKRect parentBounds, List<SvgPiece> pieces)
    {
        foreach (var piece in pieces)
        {
            var bounds = BoundsOf(piece);
            if (piece is SvgGroup group)
            {
                var pivot = _rig.Pivots.GetValueOrDefault(group.Id, bounds.Center());
                AddPart(Place(parent.AddChild(group.Id), bounds, parentBounds, pivot), bounds, group);
            }
            else
            {
                Place(parent.AddChild("art"), bounds, parentBounds, bounds.Center()).Add(new ArtLayer(Claim((SvgRun)piece)));
            }
        }
    }

    private VectorArt Claim(SvgRun run)
    {
        var art = _art[run];
        _unclaimed.Remove(art);
        return art;
    }

    private void AddPart(SceneObject node, SKRect bounds, SvgGroup group)
    {
        if (group.Pieces is not [SvgRun run])
            AddPieces(node, bounds, group.Pieces);
        else if (_rig.Areas.Contains(group.Id))
            ScratchArea.AddTo(node, Claim(run), _frame);
        else
            node.Add(new ArtLayer(Claim(run)));

        _parts[group.Id] = new SkeletonPart(node, bounds, !group.IsHidden);

        // Hidden only now, so that its components have been created and will free their art with it.
        node.SetActive(!group.IsHidden);
    }
}
