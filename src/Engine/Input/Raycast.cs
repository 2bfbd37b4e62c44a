/*
 * Walks the scene trees from the last root to the first, and in each node from the last child to
 * the first, adding the node after its children. Hits therefore come out front to back, and Top
 * takes the first. Top shares one scratch list between calls and empties it afterwards, so it
 * keeps no objects referenced.
 */
namespace PellucorGames.Engine;

/// <summary>Finds the raycast targets under a canvas point.</summary>
public static class Raycast
{
    private static readonly List<SceneObject> Scratch = [];

    /// <summary>The frontmost object that takes the pointer there.</summary>
    public static SceneObject? Top(Vector2 point)
    {
        All(point, Scratch);
        var top = Scratch.Count > 0 ? Scratch[0] : null;
        Scratch.Clear();
        return top;
    }

    /// <summary>Empties <paramref name="hits"/> and fills it, front to back.</summary>
    public static void All(Vector2 point, List<SceneObject> hits, Layers layers = Layers.All)
    {
        hits.Clear();
        for (int i = Stage.Roots.Count - 1; i >= 0; i--)
            Visit(Stage.Roots[i], point, hits, layers);
    }

    private static void Visit(SceneObject node, Vector2 pointInParent, List<SceneObject> hits, Layers layers)
    {
        // Returning here skips the whole subtree; a matrix without an inverse, such as a scale of
        // zero, leaves no area to hit.
        if (!node.IsActive || node.Get<CanvasGroup>() is { BlocksRaycasts: false }
            || !Matrix3x2.Invert(node.LocalToParent, out var toLocal))
        {
            return;
        }

        var point = Vector2.Transform(pointInParent, toLocal);
        bool inside = node.LocalRect.Contains(point.X, point.Y);
        // Without a Clip, children that reach outside this rectangle can still be hit.
        if (!inside && node.Get<Clip>() is not null)
            return;

        for (int i = node.Children.Count - 1; i >= 0; i--)
            Visit(node.Children[i], point, hits, layers);
        // The layer mask filters this node alone; its children were visited regardless.
        if (inside && (node.Layer & layers) != 0 && IsTarget(node))
            hits.Add(node);
    }

    private static bool IsTarget(SceneObject node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true, RaycastTarget: true })
                return true;
        }

        return false;
    }
}
