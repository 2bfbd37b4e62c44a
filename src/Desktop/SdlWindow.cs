/*
 * Wraps the SDL window and lends its surface memory to the engine as a Skia pixmap. A frame is
 * painted into what Acquire returns, and Present then shows the changed rectangles. Sizes here are
 * in pixels, while SDL creates and resizes windows in its own units, and Density converts between
 * the two. SDL's video must be started before the constructor runs, as DesktopHost does.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PellucorGames.Desktop;

/// <summary>The native window, whose own surface the engine paints into.</summary>
internal sealed unsafe class SdlWindow : IDisplay, IDisposable
{
    private const float ShareOfScreen = 0.9f;

    private readonly SDL_Window* _window;
    private readonly SDL_Cursor* _hand;
    /// <summary>
    /// A view of memory that SDL owns, so disposing it frees no pixels. Null means that the next
    /// Acquire must make a new one.
    /// </summary>
    private SKPixmap? _pixels;

    public SdlWindow(string title, SKSizeI? pixelSize)
    {
        var size = pixelSize ?? FitToScreen();
        _window = SDL_CreateWindow(
            title, size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (_window is null)
            throw new NoDisplayException(SDL_GetError() ?? "");

        // The density is known only once the window exists. A request for 1600 by 1000 pixels at a
        // density of 2 is therefore corrected here to 800 by 500 units.
        if (pixelSize is not null && Density != 1)
            SDL_SetWindowSize(_window, (int)(size.Width / Density), (int)(size.Height / Density));
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        // SDL sends typed text only while text input is on, and SdlEvents turns that text into
        // TextTyped.
        SDL_StartTextInput(_window);
    }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>Pixels to one unit of the positions in the window's events.</summary>
    public float Density => SDL_GetWindowPixelDensity(_window);

    public bool IsMinimized => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool ShowsHand
    {
        get;
        set
        {
            // The system cursor is touched only when the value changes, so this can be set in
            // every frame at little cost.
            if (value != field)
                SDL_SetCursor(value ? _hand : SDL_GetDefaultCursor());
            field = value;
        }
    }

    public SKPixmap Acquire()
    {
        var surface = SDL_GetWindowSurface(_window);
        if (surface is null)
            throw new NoDisplayException(SDL_GetError() ?? "");

        // The same pixmap is returned while SDL keeps the same memory and size. After a resize, or
        // after Forget, a new one is made over the current surface.
        if (_pixels is null || _pixels.GetPixels() != surface->pixels || _pixels.Size != new SKSizeI(surface->w, surface->h))
        {
            Forget();
            var info = new SKImageInfo(surface->w, surface->h, ColorTypeOf(surface->format), SKAlphaType.Premul);
            _pixels = new SKPixmap(info, surface->pixels, surface->pitch);
        }

        return _pixels;
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        var rects = stackalloc SDL_Rect[changed.Length];
        for (int i = 0; i < changed.Length; i++)
            rects[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
        SDL_UpdateWindowSurfaceRects(_window, rects, changed.Length);
    }

    /// <summary>Has the next frame painted whole, after the system has dropped or replaced the window's pixels.</summary>
    public void Forget()
    {
        _pixels?.Dispose();
        _pixels = null;
    }

    public void SetIcon(Picture icon)
    {
        const int Side = 128;

        using var bitmap = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        // Skia names the bytes in memory order and SDL names the packed 32-bit value, so Bgra8888
        // and ARGB8888 are the same layout on a little-endian machine. ColorTypeOf pairs its
        // formats in the same way.
        icon.Rasterize(new(Side, Side), Color.White).ReadPixels(bitmap.Info, bitmap.GetPixels());
        var surface = SDL_CreateSurfaceFrom(
            Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        // The surface borrows the bitmap's memory, so it is destroyed before the bitmap is
        // disposed at the end of the method.
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        // The pixmap is dropped before the window, whose surface it points into.
        Forget();
        SDL_DestroyCursor(_hand);
        SDL_DestroyWindow(_window);
    }

    private static SKSizeI FitToScreen()
    {
        SDL_Rect screen;
        // A usable height of 1000 gives a window 900 high, with a width that keeps the canvas's
        // proportions. If the bounds cannot be read, the height is 960.
        float height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen) ? screen.h * ShareOfScreen : 960;
        return new((int)(height * Screen.CanvasSize.X / Screen.CanvasSize.Y), (int)height);
    }

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB2101010 => SKColorType.Bgra1010102,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new NoDisplayException($"the display's pixel format, {format}, is not supported."),
    };
}
