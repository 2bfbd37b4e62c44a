using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Shows a picture, or without one a plain rectangle of its colour.</summary>
public class Image : Graphic
{
    public Picture? Picture { get; set => Change(ref field, value); }

    /// <summary>Keeps the picture's proportions, in the middle of the rectangle.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); } = true;

    /// <summary>The share that is shown, from the left: 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, value); } = 1;

    protected internal override bool IsOpaque => Picture is null && Alpha >= 1 && FillAmount >= 1;

    protected internal override int Revision => Picture?.Revision ?? 0;

    /// <summary>Gives the object the picture's own size.</summary>
    public void SetNativeSize() => Owner.Size = Picture?.Size ?? Owner.Size;

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        var rect = Owner.LocalRect;
        if (FillAmount < 1 || Picture is null)
            canvas.ClipRect(rect with { Right = rect.Width * Math.Clamp(FillAmount, 0, 1) });

        if (Picture is null)
            canvas.DrawColor(Color.ToSkia(opacity), SKBlendMode.SrcOver);
        else
            Picture.Draw(canvas, PreserveAspect ? rect.Fit(Picture.Size) : rect, Color, opacity);
    }
}
