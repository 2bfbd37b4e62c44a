using SDL;
using static SDL.SDL3;

namespace PellucorGames.Desktop;

/// <summary>Rumbles every game controller that is plugged in.</summary>
internal sealed unsafe class SdlRumble
{
    private bool? _available;

    public void Play(float strength, float seconds)
    {
        // Looking for controllers is slow on some systems, so it waits until there is something to feel.
        _available ??= SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        using var ids = _available.Value ? SDL_GetGamepads() : null;
        ushort level = (ushort)(strength * ushort.MaxValue);
        for (int i = 0; i < ids?.Count; i++)
        {
            var pad = SDL_GetGamepadFromID(ids[i]);
            SDL_RumbleGamepad(pad is null ? SDL_OpenGamepad(ids[i]) : pad, level, level, (uint)(seconds * 1000));
        }
    }
}
