/*
 * Routes each pointer stroke to the handlers found under it by Raycast. Press picks a click
 * handler and a scroll handler and keeps both for the whole stroke, so Drag and Release act on
 * those two wherever the pointer goes. Once a drag starts, the press ends and no click can follow.
 * Handlers are called through Guard.
 */
namespace PellucorGames.Engine;

/// <summary>Turns the pointer's presses, moves and lifts into clicks and drags on what lies under it.</summary>
internal static class PointerRouter
{
    private const float DragThreshold = 24;

    private static IClickHandler? _pressed;
    private static IScrollHandler? _scroller;
    private static Vector2 _pressedAt;
    private static bool _dragging;

    public static void Hover(Vector2 position) =>
        App.Host.Display.ShowsHand = HandlerAt<IClickHandler>(position)?.IsClickableAt(position) ?? false;

    public static void Press(Vector2 position)
    {
        (_pressedAt, _dragging) = (position, false);
        _scroller = HandlerAt<IScrollHandler>(position);
        _pressed = HandlerAt<IClickHandler>(position);
        Guard.Run(static pressed => pressed?.OnPressed(), _pressed);
    }

    public static void Drag(Vector2 position, Vector2 delta)
    {
        if (_scroller is not Component { IsRunning: true })
            return;

        // The first delta covers the whole way from the press, so the content catches up: steps of
        // 10, 10 and 10 pass 24 at the third, which sends 30.
        if (!_dragging && Vector2.Distance(position, _pressedAt) > DragThreshold)
        {
            (_dragging, delta) = (true, position - _pressedAt);
            EndPress();
        }

        if (_dragging)
            Guard.Run(static drag => drag._scroller.OnDragged(drag.delta), (_scroller, delta));
    }

    public static void Release(Vector2 position, bool canceled)
    {
        // Chosen before EndPress clears the press; a click needs the lift to find the handler that
        // was pressed.
        var clicked = !canceled && _pressed == HandlerAt<IClickHandler>(position) ? _pressed : null;
        EndPress();
        if (_dragging && _scroller is Component { IsRunning: true })
            Guard.Run(_scroller.OnDragEnded);
        _scroller = null;
        if (clicked is not null)
            Guard.Run(clicked.OnClick, position);
        Hover(position);
    }

    public static void Scroll(Vector2 position, float notches)
    {
        if (HandlerAt<IScrollHandler>(position) is { } scroller)
            Guard.Run(scroller.OnWheel, notches);
    }

    private static void EndPress()
    {
        // Only IsAlive is asked, so a handler that stopped running mid-press still gets its
        // OnReleased.
        if (_pressed is Component { IsAlive: true })
            Guard.Run(_pressed.OnReleased);
        _pressed = null;
    }

    private static T? HandlerAt<T>(Vector2 position) where T : class
    {
        var hit = Raycast.Top(position);
        // Only the nearest handler counts: if it is not running, none further up is tried.
        var handler = CanvasGroup.AllowsInput(hit) ? hit?.GetInParents<T>() : null;
        return handler is Component { IsRunning: true } ? handler : null;
    }
}
