namespace Smudge.Levels;

/// <summary>Places copies of a <see cref="ScratchableTarget"/> template while a level is put together.</summary>
public sealed class ScratchableTargetAssigner(Template template)
{
    /// <param name="at">From the top left corner of <paramref name="parent"/>.</param>
    public void Place(SceneObject parent, EraseMeter meter, Vector2 at) =>
        template.Instantiate(parent).Anchored(Anchor.TopLeft).At(at.X, at.Y).Require<ScratchableTarget>().target = meter;
}
