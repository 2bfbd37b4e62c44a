using System.Diagnostics.CodeAnalysis;

namespace PellucorGames.Engine;

/// <summary>An SVG taken apart into a tree of objects, which plays one animation at a time; see docs/levels.md.</summary>
public sealed class Skeleton : Component
{
    private readonly Dictionary<string, SkeletonPart> _parts;
    private readonly Dictionary<string, Timeline> _timelines;
    private Timeline? _playing;
    private bool _loops;
    private float _time;

    internal Skeleton(Dictionary<string, SkeletonPart> parts, Dictionary<string, Timeline> timelines) =>
        (_parts, _timelines) = (parts, timelines);

    /// <summary>The live parts by id.</summary>
    public IReadOnlyDictionary<string, SkeletonPart> Parts => _parts;

    /// <summary>The name of the animation that is playing; null once a one-shot has ended.</summary>
    public string? CurrentAnimation => _playing?.Name;

    /// <summary>
    /// Builds the picture on <paramref name="target"/>, which takes its size, so that the object's local coordinates are
    /// the picture's. Scale the object to show it at another size.
    /// </summary>
    /// <exception cref="InvalidDataException">The SVG or the rig is faulty. The target is then left as it was.</exception>
    public static Skeleton AddTo(SceneObject target, string svg, Rig rig) => AddTo(target, SkeletonArt.Read(svg, rig));

    /// <summary>Builds art that was read before, perhaps on a worker, and takes it over.</summary>
    /// <exception cref="ObjectDisposedException">The art has been built or freed already.</exception>
    public static Skeleton AddTo(SceneObject target, SkeletonArt art) => art.AddTo(target);

    public bool HasAnimation([NotNullWhen(true)] string? name) => name is not null && _timelines.ContainsKey(name);

    /// <summary>
    /// Replaces the animation: a one-shot jumps to its end and stays so, a loop is undone. False, and nothing changes,
    /// when there is none of that name.
    /// </summary>
    public bool Play(string? name, bool loop = false)
    {
        if (!HasAnimation(name))
            return false;

        Finish();
        (_playing, _loops, _time) = (_timelines[name], loop, 0);
        Show(_playing);
        return true;
    }

    /// <summary>Where a point of the picture lies on the canvas.</summary>
    public Vector2 ToCanvas(Vector2 picturePoint) => Vector2.Transform(picturePoint, Owner.LocalToCanvas);

    protected internal override void OnFrame()
    {
        if (_playing is not { } timeline)
            return;

        _time += Time.Delta;
        if (_loops)
            _time %= timeline.Duration;

        if (_time < timeline.Duration)
            Show(timeline);
        else if (!Play(timeline.Next, loop: true))
            Finish();
    }

    private void Show(Timeline timeline)
    {
        foreach (var track in timeline.Tracks)
        {
            var part = _parts[track.Bone];
            part.Strike(track.At(_time, part.Rest));
        }
    }

    private void Finish()
    {
        foreach (var track in _playing?.Tracks ?? [])
        {
            var part = _parts[track.Bone];
            if (!_loops)
                part.Rest = track.At(float.MaxValue, part.Rest);
            part.Strike(part.Rest);
        }

        _playing = null;
    }
}
