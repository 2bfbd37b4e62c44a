using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>The pixels that the host shows.</summary>
public interface IDisplay
{
    SKSizeI PixelSize { get; }

    /// <summary>Whether the mouse pointer is drawn as a hand.</summary>
    bool ShowsHand { get; set; }

    /// <summary>The pixels to paint into. They keep their content for as long as the same object is returned.</summary>
    SKPixmap Acquire();

    void Present(ReadOnlySpan<SKRectI> changed);
}
