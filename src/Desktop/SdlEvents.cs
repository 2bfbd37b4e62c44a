/*
 * Turns a single SDL event into the engine's HostEvent, or into null when the engine has no use
 * for it. DesktopHost.Poll passes its events here, apart from window exposure and pixel size
 * changes, and queues what is not null. Mouse and touch positions arrive in different units, and
 * both leave in window pixels.
 */
using SDL;
using static SDL.SDL_EventType;

namespace PellucorGames.Desktop;

/// <summary>Says what one of SDL's events means to the engine.</summary>
internal static class SdlEvents
{
    /// <summary>
    /// A key that KeyOf does not know gives null, and so does the repeat of a held key, except
    /// Backspace, which goes on deleting while it is held.
    /// </summary>
    public static HostEvent? Translate(in SDL_Event e, SdlWindow window) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => Mouse(HostEventKind.PointerMoved, e.motion.x, e.motion.y, window),
        SDL_EVENT_MOUSE_BUTTON_DOWN => Button(HostEventKind.PointerDown, e.button, window),
        SDL_EVENT_MOUSE_BUTTON_UP => Button(HostEventKind.PointerUp, e.button, window),
        SDL_EVENT_MOUSE_WHEEL => new(HostEventKind.Scrolled) { Scroll = e.wheel.y },
        SDL_EVENT_FINGER_DOWN => Finger(HostEventKind.PointerDown, e.tfinger, window),
        SDL_EVENT_FINGER_MOTION => Finger(HostEventKind.PointerMoved, e.tfinger, window),
        SDL_EVENT_FINGER_UP => Finger(HostEventKind.PointerUp, e.tfinger, window),
        SDL_EVENT_FINGER_CANCELED => Finger(HostEventKind.PointerCanceled, e.tfinger, window),
        SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key && (!e.key.repeat || key == Key.Backspace) =>
            new(HostEventKind.KeyDown) { Key = key },
        SDL_EVENT_TEXT_INPUT => new(HostEventKind.TextTyped) { Text = e.text.GetText() },
        SDL_EVENT_WINDOW_FOCUS_LOST => new(HostEventKind.FocusLost),
        SDL_EVENT_WINDOW_FOCUS_GAINED => new(HostEventKind.FocusGained),
        SDL_EVENT_WINDOW_MINIMIZED => new(HostEventKind.Paused),
        SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => new(HostEventKind.Resumed),
        SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED => new(HostEventKind.QuitRequested),
        _ => null,
    };

    private static HostEvent? Button(HostEventKind kind, SDL_MouseButtonEvent e, SdlWindow window) =>
        e.Button == SDLButton.SDL_BUTTON_LEFT ? Mouse(kind, e.x, e.y, window) : null;

    /// <summary>
    /// SDL gives the mouse in window units, so at a density of 2 the point (100, 50) becomes pixel
    /// (200, 100).
    /// </summary>
    private static HostEvent Mouse(HostEventKind kind, float x, float y, SdlWindow window) =>
        new(kind) { Position = new Vector2(x, y) * window.Density };

    /// <summary>
    /// SDL gives a finger's place as a fraction of the window, so x = 0.5 in a window 1200 pixels
    /// wide becomes 600.
    /// </summary>
    private static HostEvent Finger(HostEventKind kind, SDL_TouchFingerEvent e, SdlWindow window) =>
        new(kind) { Finger = (long)e.fingerID, Position = new(e.x * window.PixelSize.Width, e.y * window.PixelSize.Height) };

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_B => Key.B,
        SDL_Keycode.SDLK_N => Key.N,
        SDL_Keycode.SDLK_F1 => Key.F1,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        _ => null,
    };
}
