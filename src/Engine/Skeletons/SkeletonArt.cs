namespace PellucorGames.Engine;

/// <summary>
/// An SVG checked against its rig, split, and its art recorded: the slow part of making a <see cref="Skeleton"/>, which
/// touches no object and so may run on a worker. It is built once; whatever is not built is freed by <see cref="Dispose"/>.
/// </summary>
public sealed class SkeletonArt : IDisposable
{
    private readonly Dictionary<string, Timeline> _timelines;
    private readonly SkeletonBuilder _builder;
    private bool _isSpent;

    private SkeletonArt(Dictionary<string, Timeline> timelines, SkeletonBuilder builder) =>
        (_timelines, _builder) = (timelines, builder);

    /// <exception cref="InvalidDataException">The SVG or the rig is faulty.</exception>
    public static SkeletonArt Read(string svg, Rig rig)
    {
        var timelines = rig.Animations.Keys.ToDictionary(name => name, name => Timeline.From(name, rig));
        var bones = timelines.Values.SelectMany(timeline => timeline.Tracks).Select(track => track.Bone);
        return new(timelines, new SkeletonBuilder(new SvgSplitter(svg, [.. rig.Areas, .. rig.Parts, .. bones]), rig));
    }

    public void Dispose()
    {
        _isSpent = true;
        _builder.Dispose();
    }

    internal Skeleton AddTo(SceneObject target)
    {
        ObjectDisposedException.ThrowIf(_isSpent, this);
        try
        {
            return target.Add(new Skeleton(_builder.Build(target), _timelines));
        }
        finally
        {
            // Built art belongs to its layers now, and what a fault left unbuilt has no owner.
            Dispose();
        }
    }
}
