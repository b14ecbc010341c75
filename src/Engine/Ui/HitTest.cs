/*
 * Walks the node tree to find what lies under a point, then who handles an event there. NodeAt
 * settles the layouts and searches the persistent nodes before the scene. HandlerOf climbs from
 * the node found to the nearest one, itself included, with a handler for that kind of event.
 */
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Finds what the pointer would touch.</summary>
public static class HitTest
{
    /// <summary>The topmost node that catches the pointer at a point of the world.</summary>
    public static Node? NodeAt(this Stage stage, Vector2 point)
    {
        stage.SettleLayouts();
        return stage.Scene.Rect.Contains(point) ? Search(stage.Persistent, point) ?? Search(stage.Scene, point) : null;
    }

    /// <summary>The node that gets an event of this kind when it starts at <paramref name="start"/>.</summary>
    public static Node? HandlerOf(this Node? start, PointerEventKind kind) =>
        start.AndAncestors().FirstOrDefault(node => node.Components.ToArray().Any(c => c is IPointerHandler h && h.Handles(kind)));

    internal static IEnumerable<Node> AndAncestors(this Node? start)
    {
        for (Node? node = start; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    static Node? Search(Node node, Vector2 pointInParent)
    {
        // A matrix without an inverse, as at a scale of zero, leaves no area to hit, so the whole
        // branch is skipped.
        if (!node.ActiveInHierarchy || !Matrix3x2.Invert(node.LocalMatrix, out Matrix3x2 inverse))
        {
            return null;
        }
        Vector2 point = Vector2.Transform(pointInParent, inverse);
        bool inside = node.Rect.Contains(point);
        bool catches = false;
        foreach (Component component in node.Components)
        {
            if (component is GroupAlpha { IsRunning: true, CatchesPointer: false } || (component is Clip { IsRunning: true } && !inside))
            {
                return null;
            }
            // A pointer handler counts even while it is not running, which is how a disabled
            // control still swallows its clicks.
            catches |= component is Graphic { IsRunning: true, CatchesPointer: true } or IPointerHandler;
        }
        // Children go before their parent and the last one first, as later ones lie on top. They
        // are searched even when the point is outside this node, since without a Clip they may
        // reach beyond it.
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Search(node.Children[i], point) is { } hit)
            {
                return hit;
            }
        }
        return inside && catches ? node : null;
    }
}
