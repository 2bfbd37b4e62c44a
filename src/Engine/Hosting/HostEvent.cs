namespace PellucorGames.Engine;

/// <summary>One thing that the player or the system did. Positions are in window pixels.</summary>
public readonly record struct HostEvent(HostEventKind Kind)
{
    public Vector2 Position { get; init; }

    /// <summary>The finger of a pointer event, or null for the mouse.</summary>
    public long? Finger { get; init; }

    /// <summary>Wheel notches; positive is away from the player.</summary>
    public float Scroll { get; init; }

    public Key Key { get; init; }
    public string? Text { get; init; }
}

public enum HostEventKind
{
    PointerDown,
    PointerMoved,
    PointerUp,
    PointerCanceled,
    Scrolled,
    KeyDown,
    TextTyped,
    FocusLost,
    FocusGained,
    Paused,
    Resumed,
    QuitRequested,
}
