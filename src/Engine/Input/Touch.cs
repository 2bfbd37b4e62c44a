namespace PellucorGames.Engine;

/// <summary>One finger on the screen in this frame, in canvas units.</summary>
public readonly record struct Touch(long Finger, Vector2 Position, TouchPhase Phase);

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
