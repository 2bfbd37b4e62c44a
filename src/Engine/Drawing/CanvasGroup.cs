namespace PellucorGames.Engine;

/// <summary>Fades an object and everything below it, and switches their input as one.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the pointer still stops here but nothing reacts.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>
    /// While on, the object and everything below it are painted once into kept pixels, drawn again only when a part of
    /// them changes, and otherwise only moved, scaled and faded: for a card that springs open while its content holds still.
    /// It goes off by itself when a part changes while the whole holds still, as painting the parts alone then costs less.
    /// </summary>
    public bool PaintsAsOne
    {
        get;
        set
        {
            field = value;
            if (!value)
                Pixels.ReleasePixels();
        }
    }

    internal GroupPixels Pixels { get; } = new();

    /// <summary>
    /// Where the object, now turning, will come to rest: its pixels for that angle are drawn sharp on a worker meanwhile,
    /// so that the frame in which it comes to rest only copies them. Null while no such rest is known.
    /// </summary>
    public float? RestsTurnedAt { get; set; }

    /// <summary>
    /// Brings the kept pixels up to date for the pose that <paramref name="matrix"/> gives, under an object placed by
    /// <paramref name="parent"/>; false, and painting as one no more, where painting the parts costs less.
    /// </summary>
    internal bool UpdatePixels(in Matrix3x2 parent, in Matrix3x2 matrix)
    {
        // At rest the group's own scale is one: its pixels are kept at the scale of the object above it.
        Pixels.RestPose = RestsTurnedAt is { } degrees ? Owner.LocalToParentTurned(degrees) * parent : null;
        return PaintsAsOne = Pixels.Update(Owner, parent.AxisScales().X, matrix);
    }

    public static bool AllowsInput(SceneObject? node) =>
        node is null || (node.Get<CanvasGroup>() is not { Interactable: false } && AllowsInput(node.Parent));

    protected internal override void OnDestroyed() => Pixels.ReleasePixels();
}
