/*
 * Each method forwards to the one of the same name on the component's Owner, then returns the
 * component as its own type T, so calls chain without a cast. What is placed is the whole object,
 * so other components on it are affected too.
 */
namespace PellucorGames.Engine;

/// <summary>Places a component's object and answers the component, so that a widget is made and placed in one line.</summary>
public static class Placing
{
    public static T At<T>(this T widget, float x, float y) where T : Component
    {
        widget.Owner.At(x, y);
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height) where T : Component
    {
        widget.Owner.Sized(width, height);
        return widget;
    }

    public static T Anchored<T>(this T widget, Vector2 anchor, Vector2? pivot = null) where T : Component
    {
        widget.Owner.Anchored(anchor, pivot);
        return widget;
    }

    public static T Stretched<T>(this T widget, float margin = 0) where T : Component
    {
        widget.Owner.Stretched(margin);
        return widget;
    }

    /// <summary>
    /// The order is left, top, right, bottom; a text input's label passes 28, 10, 28, 10.
    /// </summary>
    public static T Stretched<T>(this T widget, float left, float top, float right, float bottom) where T : Component
    {
        widget.Owner.Stretched(left, top, right, bottom);
        return widget;
    }
}
