namespace PellucorGames.Engine;

/// <summary>The keys that anything listens to. Typed text arrives apart, in <see cref="Input.TypedText"/>.</summary>
public enum Key
{
    None,
    B,
    N,
    F1,
    Backspace,
    Enter,
    Escape,
}
