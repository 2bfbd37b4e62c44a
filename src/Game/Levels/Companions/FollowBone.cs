namespace Smudge.Levels;

/// <summary>Keeps its object with a bone of the picture.</summary>
public sealed class FollowBone : Component
{
    public SceneObject? target { get; init; }

    /// <summary>The object whose scale applies to <see cref="posOffset"/>; the top of the tree unless it is set.</summary>
    public SceneObject? canvas { get; set; }

    public Vector2 posOffset { get; set; }

    /// <summary>Degrees.</summary>
    public float rotOffset { get; init; }

    public void Follow()
    {
        if (target is not { IsAlive: true } || canvas is null)
            return;
        Owner.CanvasPosition = target.CanvasPosition + (posOffset * canvas.Scale);
        Owner.CanvasRotation = target.CanvasRotation + rotOffset;
    }

    public void SetPosOffsetRelative() => posOffset *= Owner.CanvasScale;

    protected override void OnCreated()
    {
        canvas ??= Stage.Roots.FirstOrDefault(root => root != Owner && Owner.IsWithin(root));
        Follow();
    }

    // After the skeleton has moved, so that the follower never trails by a frame.
    protected override void OnLateFrame() => Follow();
}
