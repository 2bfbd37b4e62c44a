using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>A picture whose content a <see cref="VideoPlayer"/> replaces. It is empty until the first frame arrives.</summary>
public sealed class RenderTexture : IDisposable
{
    private SKImage? _frame;

    public RenderTexture(int width, int height)
    {
        (Width, Height) = (width, height);
        Picture = new Picture(new(width, height), canvas =>
        {
            if (_frame is not null)
                canvas.DrawImage(_frame, SKRect.Create(width, height), Blitter.Smooth);
        });
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>What to hand to a widget.</summary>
    public Picture Picture { get; }

    public void Dispose()
    {
        Picture.Dispose();
        _frame?.Dispose();
        _frame = null;
    }

    /// <summary>Takes over the image.</summary>
    internal void Show(SKImage frame)
    {
        _frame?.Dispose();
        _frame = frame;
        Picture.Revise();
    }
}
