using SkiaSharp;

namespace PellucorGames.Engine;

// Every object is a rectangle in its parent's, in canvas units with y pointing down. A top-level object's parent is
// the 1080 x 1920 canvas. An object's local space has its origin at the rectangle's top left corner.
public sealed partial class SceneObject
{
    /// <summary>The point of the parent that the object hangs on, as a share of its size.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    /// <summary>Where this differs from <see cref="AnchorMin"/>, the object stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The object's own point that is placed, and that it turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size, on top of whatever the anchors stretch over.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Lays the object out in the whole window, spare room included, as if its parent were that large.</summary>
    public bool SpansWindow { get; set; }

    public Vector2 ActualSize => (FrameSize * (AnchorMax - AnchorMin)) + Size;

    public Matrix3x2 LocalToParent => LocalToParentTurned(Rotation);

    /// <summary>What <see cref="LocalToParent"/> would be with the object turned by <paramref name="degrees"/>.</summary>
    public Matrix3x2 LocalToParentTurned(float degrees)
    {
        var frame = FrameSize;
        var origin = SpansWindow ? (ParentSize - frame) / 2 : Vector2.Zero;
        var matrix = Matrix3x2.CreateTranslation(-Pivot * ActualSize) * Matrix3x2.CreateScale(Scale);
        if (degrees != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        matrix.Translation += origin + (frame * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot))) + Position;
        return matrix;
    }

    public Matrix3x2 LocalToCanvas => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToCanvas;

    /// <summary>The pivot's place on the canvas.</summary>
    public Vector2 CanvasPosition
    {
        get => Vector2.Transform(Pivot * ActualSize, LocalToCanvas);
        set
        {
            var target = Parent?.ToLocal(value) ?? value;
            if (float.IsFinite(target.X))
                Position += target - Vector2.Transform(Pivot * ActualSize, LocalToParent);
        }
    }

    public float CanvasRotation
    {
        get => Rotation + (Parent?.CanvasRotation ?? 0);
        set => Rotation = value - (Parent?.CanvasRotation ?? 0);
    }

    public Vector2 CanvasScale => Scale * (Parent?.CanvasScale ?? Vector2.One);

    public SKRect LocalRect => SKRect.Create(ActualSize.X, ActualSize.Y);

    /// <summary>The upright box round the object on the canvas.</summary>
    public SKRect CanvasRect => LocalToCanvas.Map(LocalRect);

    private Vector2 ParentSize => Parent?.ActualSize ?? Screen.CanvasSize;
    private Vector2 FrameSize => SpansWindow ? Screen.VisibleSize : ParentSize;

    /// <summary>A canvas point in local space; not a number while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(LocalToCanvas, out var inverse);
        return Vector2.Transform(canvasPoint, inverse);
    }

    public SceneObject At(float x, float y)
    {
        Position = new(x, y);
        return this;
    }

    public SceneObject Sized(float width, float height)
    {
        Size = new(width, height);
        return this;
    }

    /// <summary>Makes <see cref="ActualSize"/> the given size, whatever the anchors stretch over.</summary>
    public void Resize(Vector2 actualSize) => Size = actualSize - (FrameSize * (AnchorMax - AnchorMin));

    /// <summary>Hangs the object on a point of its parent; see <see cref="Anchor"/>.</summary>
    public SceneObject Anchored(Vector2 anchor, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? Pivot;
        return this;
    }

    /// <summary>Fills the parent, less a margin all round.</summary>
    public SceneObject Stretched(float margin = 0) => Stretched(margin, margin, margin, margin);

    public SceneObject Stretched(float left, float top, float right, float bottom)
    {
        (AnchorMin, AnchorMax, Pivot) = (Anchor.TopLeft, Anchor.BottomRight, Anchor.Center);
        return Sized(-left - right, -top - bottom).At((left - right) / 2, (top - bottom) / 2);
    }

    /// <summary>Fills the whole window: for backdrops and the dimming behind pop-ups.</summary>
    public SceneObject CoveringWindow()
    {
        SpansWindow = true;
        return Stretched();
    }
}
