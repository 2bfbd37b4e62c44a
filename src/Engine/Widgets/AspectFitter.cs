/*
 * Resizes its owner late in every frame, or whenever a layout group calls FitSize, deriving the
 * height first and then the width from it.
 */
namespace PellucorGames.Engine;

/// <summary>Keeps its object at given proportions.</summary>
public sealed class AspectFitter : Component, ISelfSizing
{
    /// <summary>Width divided by height.</summary>
    public float AspectRatio { get; set; } = 1;

    public AspectMode Mode { get; set; }

    public void FitSize()
    {
        // A zero, negative or non-finite ratio leaves the size alone, as the divisions below need
        // a positive one.
        if (!float.IsFinite(AspectRatio) || AspectRatio <= 0)
            return;

        var room = Owner.SpansWindow ? Screen.VisibleSize : Owner.Parent?.ActualSize ?? Screen.CanvasSize;
        // In a 200 by 100 room at ratio 1, FitInParent gives min(100, 200) = 100 and CoverParent
        // 200.
        float height = Mode switch
        {
            AspectMode.FitInParent => Math.Min(room.Y, room.X / AspectRatio),
            AspectMode.CoverParent => Math.Max(room.Y, room.X / AspectRatio),
            AspectMode.KeepWidth => Owner.ActualSize.X / AspectRatio,
            _ => Owner.ActualSize.Y,
        };
        Owner.Resize(new Vector2(height * AspectRatio, height));
    }

    protected internal override void OnLateFrame() => FitSize();
}

public enum AspectMode
{
    FitInParent,
    CoverParent,
    KeepWidth,
    KeepHeight,
}
