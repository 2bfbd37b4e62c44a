using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Turns the pieces of a split SVG into objects: one for each live group, and one for each run of art.</summary>
internal sealed class SkeletonBuilder(SvgSplitter splitter, Rig rig)
{
    private readonly Dictionary<string, SkeletonPart> _parts = [];
    private readonly Dictionary<SvgRun, VectorArt> _art = new(ReferenceEqualityComparer.Instance);

    public Dictionary<string, SkeletonPart> Build(SceneObject target)
    {
        foreach (string id in rig.Pivots.Keys)
            splitter.Find(id);
        if (rig.Areas.FirstOrDefault(splitter.HoldsLiveParts) is { } crowded)
            throw new InvalidDataException($"The area \"{crowded}\" holds another live part.");

        var pieces = splitter.Split();
        Record(pieces, rig.ClipsToPicture ? splitter.Frame : null);

        target.Layer = Layers.Picture;
        target.Sized(splitter.Frame.Width, splitter.Frame.Height);
        if (rig.ClipsToPicture)
            target.Add<Clip>();
        AddPieces(target, splitter.Frame, pieces);
        return _parts;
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
                _art[run] = VectorArt.FromSvg(run.Markup, limit);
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
                var pivot = rig.Pivots.GetValueOrDefault(group.Id, bounds.Center());
                AddPart(Place(parent.AddChild(group.Id), bounds, parentBounds, pivot), bounds, group);
            }
            else
            {
                Place(parent.AddChild("art"), bounds, parentBounds, bounds.Center()).Add(new ArtLayer(_art[(SvgRun)piece]));
            }
        }
    }

    private void AddPart(SceneObject node, SKRect bounds, SvgGroup group)
    {
        if (group.Pieces is not [SvgRun run])
            AddPieces(node, bounds, group.Pieces);
        else if (rig.Areas.Contains(group.Id))
            ScratchArea.AddTo(node, _art[run], splitter.Frame);
        else
            node.Add(new ArtLayer(_art[run]));

        _parts[group.Id] = new SkeletonPart(node, bounds, !group.IsHidden);

        // Hidden only now, so that its components have been created and will free their art with it.
        node.SetActive(!group.IsHidden);
    }
}
