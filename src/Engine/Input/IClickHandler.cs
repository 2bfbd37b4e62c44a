namespace PellucorGames.Engine;

/// <summary>A component that reacts when the pointer goes down and up on its object or on one below it.</summary>
public interface IClickHandler
{
    void OnClick(Vector2 position);

    /// <summary>Whether a click here would do something, which turns the pointer into a hand.</summary>
    bool IsClickableAt(Vector2 position) => true;

    void OnPressed() { }

    /// <summary>Follows every press, before the click if there is one.</summary>
    void OnReleased() { }
}
