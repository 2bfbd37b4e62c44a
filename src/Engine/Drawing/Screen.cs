using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>How the 1080 x 1920 canvas sits in the window: as large as fits, in the middle.</summary>
public static class Screen
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    public static SKSizeI PixelSize { get; private set; }
    public static float PixelsPerUnit { get; private set; } = 1;

    /// <summary>The whole window in canvas units: the canvas and the spare room round it.</summary>
    public static Vector2 VisibleSize { get; private set; } = CanvasSize;

    public static Matrix3x2 CanvasToPixels { get; private set; } = Matrix3x2.Identity;

    public static Vector2 ToPixels(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToPixels);

    public static Vector2 ToCanvas(Vector2 pixel) => (pixel - CanvasToPixels.Translation) / PixelsPerUnit;

    internal static void Fit()
    {
        PixelSize = App.Host.Display.PixelSize;
        var pixels = Vector2.Max(new(PixelSize.Width, PixelSize.Height), Vector2.One);
        PixelsPerUnit = Math.Min(pixels.X / CanvasSize.X, pixels.Y / CanvasSize.Y);
        VisibleSize = pixels / PixelsPerUnit;
        CanvasToPixels = Matrix3x2.CreateScale(PixelsPerUnit)
            * Matrix3x2.CreateTranslation((pixels - (CanvasSize * PixelsPerUnit)) / 2);
    }
}
