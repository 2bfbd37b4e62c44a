using SkiaSharp;

namespace PellucorGames.Engine.Headless;

/// <summary>A display that is only a bitmap.</summary>
public sealed class MemoryDisplay(SKSizeI size) : IDisplay, IDisposable
{
    private SKBitmap? _bitmap;
    private SKPixmap? _pixels;

    /// <summary>Setting it resizes the window.</summary>
    public SKSizeI PixelSize
    {
        get;
        set
        {
            field = value;
            Dispose();
        }
    } = size;

    public bool ShowsHand { get; set; }

    /// <summary>The rectangles of the last frame that changed anything.</summary>
    public List<SKRectI> LastPresented { get; } = [];

    public SKPixmap Acquire()
    {
        _bitmap ??= new SKBitmap(PixelSize.Width, PixelSize.Height);
        return _pixels ??= _bitmap.PeekPixels();
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        LastPresented.Clear();
        LastPresented.AddRange(changed);
    }

    public void Dispose()
    {
        _pixels?.Dispose();
        _bitmap?.Dispose();
        (_pixels, _bitmap) = (null, null);
    }
}
