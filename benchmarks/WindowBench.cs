using SDL;
using static SDL.SDL3;

namespace Smudge.Benchmarks;

/// <summary>A bare native window, opened the way the desktop host opens its own, for the figures that need a display.</summary>
internal sealed unsafe class WindowBench : IDisposable
{
    private readonly SDL_Window* _window;

    private WindowBench(SKSizeI size) => _window = SDL_CreateWindow("Smudge benchmark", size.Width, size.Height, 0);

    /// <summary>Whether a window can be opened here: a display is named, and the video system starts on it.</summary>
    public static bool DisplayIsFound =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static WindowBench? Open(SKSizeI size)
    {
        if (!DisplayIsFound)
            return null;

        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return null;

        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = new WindowBench(size);
        return window._window is null ? null : window;
    }

    /// <summary>Asks to minimise the application's own window, which only a window manager does.</summary>
    public static void MinimizeAny()
    {
        using var windows = SDL_GetWindows();
        if (windows is { Count: > 0 })
            SDL_MinimizeWindow(windows[0]);
    }

    public static bool AnyIsMinimized()
    {
        using var windows = SDL_GetWindows();
        return windows is { Count: > 0 } && (SDL_GetWindowFlags(windows[0]) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
    }

    /// <summary>Copies a whole frame into the window's pixels and presents it.</summary>
    public void Present(ReadOnlySpan<byte> frame)
    {
        var surface = SDL_GetWindowSurface(_window);
        frame[..Math.Min(frame.Length, surface->pitch * surface->h)].CopyTo(new Span<byte>((void*)surface->pixels, surface->pitch * surface->h));
        SDL_UpdateWindowSurface(_window);
    }

    public void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }
    }

    public void Dispose()
    {
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
