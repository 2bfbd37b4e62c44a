namespace PellucorGames.Toolwick.Utilities;

/// <summary>An event without arguments that anyone may raise.</summary>
public sealed class GameEvent
{
    private event Action? Raised;

    public void Subscribe(Action listener) => Raised += listener;

    public void Unsubscribe(Action listener) => Raised -= listener;

    public void Raise() => Guard.RunEach(Raised);
}
