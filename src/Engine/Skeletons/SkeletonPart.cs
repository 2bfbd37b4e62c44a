using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>A live group of a <see cref="Skeleton"/>. Its object bears the group's id and is the box round its art.</summary>
public sealed class SkeletonPart
{
    private readonly CanvasGroup _fader;
    private readonly Vector2 _drawnPosition;

    internal SkeletonPart(SceneObject owner, SKRect bounds, bool startsShown)
    {
        (Owner, Bounds, _drawnPosition) = (owner, bounds, owner.Position);
        _fader = owner.Add<CanvasGroup>();
        Graphics = [.. owner.GetAllInChildren<Graphic>()];
        Rest = Pose.AsDrawn with { Show = startsShown };
    }

    public SceneObject Owner { get; }

    /// <summary>The box round the art as drawn, in picture coordinates.</summary>
    public SKRect Bounds { get; }

    /// <summary>The layers of this part and of the parts inside it.</summary>
    public IReadOnlyList<Graphic> Graphics { get; }

    /// <summary>Null unless the part is one of the rig's areas.</summary>
    public ScratchArea? Area => Owner.Get<ScratchArea>();

    /// <summary>The pose that one-shot animations have left behind, and that loops return to.</summary>
    internal Pose Rest { get; set; }

    public void Tint(Color color)
    {
        foreach (var graphic in Graphics)
            graphic.Color = color;
    }

    internal void Strike(in Pose pose)
    {
        (Owner.Position, Owner.Rotation, Owner.Scale) = (_drawnPosition + pose.Move, pose.Turn, pose.Scale);
        _fader.Alpha = Math.Clamp(pose.Fade, 0, 1);
        Owner.SetActive(pose.Show);
    }
}
