namespace PellucorGames.Engine;

/// <summary>A component whose content follows a drag or the wheel. A drag that it takes is no longer a click.</summary>
public interface IScrollHandler
{
    void OnDragged(Vector2 delta);

    void OnWheel(float notches);

    void OnDragEnded() { }
}
