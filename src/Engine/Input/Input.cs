using System.Runtime.InteropServices;

namespace PellucorGames.Engine;

/// <summary>
/// The pointer, touches and keys of this frame, in canvas units. The pointer is the mouse with its first button, or the
/// first finger. It goes down or up at most once a frame, so even the quickest tap is seen as both.
/// </summary>
public static class Input
{
    private static readonly List<Vector2> TrailPoints = [];
    private static readonly List<Touch> TouchList = [];
    private static readonly List<Key> Keys = [];
    private static long? _pointerFinger;
    private static bool _contactChanged;

    /// <summary>When off, further fingers are ignored while one is down.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>True while the player uses a touch screen, false while a mouse.</summary>
    public static bool TouchSupported { get; private set; }

    public static Vector2 PointerPosition { get; private set; }
    public static bool IsPointerHeld { get; private set; }
    public static bool PointerWentDown { get; private set; }
    public static bool PointerWentUp { get; private set; }
    public static string TypedText { get; private set; } = "";

    /// <summary>Every point that the held pointer passed in this frame, from where the last frame left it.</summary>
    /// <remarks>Empty while another screen has taken the focus: a stroke on that screen is not meant for the game.</remarks>
    public static ReadOnlySpan<Vector2> Trail => Focus.IsTaken ? [] : CollectionsMarshal.AsSpan(TrailPoints);

    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(TouchList);

    public static bool WasPressed(Key key) => Keys.Contains(key);

    internal static void BeginFrame()
    {
        PointerWentDown = PointerWentUp = _contactChanged = false;
        TypedText = "";
        Keys.Clear();
        TrailPoints.Clear();
        TouchList.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < TouchList.Count; i++)
            TouchList[i] = TouchList[i] with { Phase = TouchPhase.Stationary };
    }

    /// <summary>False for an event that has to wait for the next frame.</summary>
    internal static bool CanTake(in HostEvent e) => e.Kind switch
    {
        HostEventKind.PointerDown or HostEventKind.PointerUp or HostEventKind.PointerCanceled => !_contactChanged,
        HostEventKind.FocusLost or HostEventKind.Paused => !_contactChanged,
        HostEventKind.PointerMoved => !PointerWentUp,
        HostEventKind.KeyDown => !Keys.Contains(e.Key),
        _ => true,
    };

    internal static void Take(in HostEvent e)
    {
        switch (e.Kind)
        {
            case HostEventKind.KeyDown:
                Keys.Add(e.Key);
                break;
            case HostEventKind.TextTyped:
                TypedText += e.Text;
                break;
            case HostEventKind.Scrolled:
                PointerRouter.Scroll(PointerPosition, e.Scroll);
                break;
            default:
                var position = Screen.ToCanvas(e.Position);
                if (e.Finger is not { } finger || TakeTouch(e.Kind, finger, position))
                    TakePointer(e.Kind, e.Finger, position);
                break;
        }
    }

    /// <summary>Ends the stroke, without a click. A window that goes to the back may never hear of the real lift.</summary>
    internal static void LetGo()
    {
        for (int i = 0; i < TouchList.Count; i++)
            TouchList[i] = TouchList[i] with { Phase = TouchPhase.Ended };
        if (!IsPointerHeld)
            return;
        Lift(canceled: true);
        PointerWentUp = true;
    }

    private static bool TakeTouch(HostEventKind kind, long finger, Vector2 position)
    {
        int index = TouchList.Count - 1;
        while (index >= 0 && TouchList[index].Finger != finger)
            index--;

        if (kind == HostEventKind.PointerDown)
        {
            if (index >= 0 || (!MultiTouchEnabled && (IsPointerHeld || TouchList.Count > 0)))
                return false;
            TouchList.Add(new Touch(finger, position, TouchPhase.Began));
        }
        else if (index >= 0)
        {
            TouchList[index] = new Touch(finger, position, kind switch
            {
                HostEventKind.PointerUp => TouchPhase.Ended,
                HostEventKind.PointerCanceled => TouchPhase.Canceled,
                _ => TouchList[index].Phase == TouchPhase.Stationary ? TouchPhase.Moved : TouchList[index].Phase,
            });
        }
        else
        {
            return false;
        }

        _contactChanged |= kind != HostEventKind.PointerMoved;
        return true;
    }

    private static void TakePointer(HostEventKind kind, long? finger, Vector2 position)
    {
        if (IsPointerHeld && finger == _pointerFinger && kind != HostEventKind.PointerDown)
        {
            Drag(position);
            if (kind != HostEventKind.PointerMoved)
                Lift(canceled: kind == HostEventKind.PointerCanceled);
        }
        else if (!IsPointerHeld && kind == HostEventKind.PointerDown)
        {
            (_pointerFinger, TouchSupported, PointerPosition) = (finger, finger is not null, position);
            IsPointerHeld = PointerWentDown = _contactChanged = true;
            TrailPoints.Add(position);
            PointerRouter.Press(position);
        }
        else if (!IsPointerHeld && finger is null)
        {
            PointerPosition = position;
            PointerRouter.Hover(position);
        }
    }

    private static void Drag(Vector2 position)
    {
        if (position == PointerPosition)
            return;

        if (TrailPoints.Count == 0)
            TrailPoints.Add(PointerPosition);
        TrailPoints.Add(position);
        var delta = position - PointerPosition;
        PointerPosition = position;
        PointerRouter.Drag(position, delta);
    }

    private static void Lift(bool canceled)
    {
        (IsPointerHeld, PointerWentUp, _contactChanged) = (false, !canceled, true);
        PointerRouter.Release(PointerPosition, canceled);
    }
}
