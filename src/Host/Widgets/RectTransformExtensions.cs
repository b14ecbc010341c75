/*
 * Gives short names to reading and setting a node's size, scale, pivot, anchors and position. The
 * four corner setters share PutCorner, which names a corner as a share of the size, from (0, 0) at
 * left bottom to (1, 1) at right top.
 */
namespace Lanxiao.Host.Widgets;

/// <summary>Sizes and corner positions of a node's rectangle.</summary>
public static class RectTransformExtensions
{
    public static float GetWidth(this Node node) => node.Size.X;

    public static float GetHeight(this Node node) => node.Size.Y;

    public static Vector2 GetSize(this Node node) => node.Size;

    /// <summary>Resizes the node about its pivot.</summary>
    public static void SetSizeDelta(this Node node, Vector2 size) => node.Size = size;

    public static void SetWidth(this Node node, float width) => node.Size = node.Size with { X = width };

    public static void SetHeight(this Node node, float height) => node.Size = node.Size with { Y = height };

    public static void SetDefaultScale(this Node node) => node.Scale = Vector2.One;

    public static void SetPivotAndAnchors(this Node node, Vector2 share) => node.Pivot = node.AnchorMin = node.AnchorMax = share;

    public static void SetLocalPosition(this Node node, Vector2 position) => node.LocalPosition = position;

    public static void SetLeftBottomPosition(this Node node, Vector2 position) => node.PutCorner(Vector2.Zero, position);

    public static void SetLeftTopPosition(this Node node, Vector2 position) => node.PutCorner(Vector2.UnitY, position);

    public static void SetRightBottomPosition(this Node node, Vector2 position) => node.PutCorner(Vector2.UnitX, position);

    public static void SetRightTopPosition(this Node node, Vector2 position) => node.PutCorner(Vector2.One, position);

    /// <summary>
    /// Works from the present pivot and size, so set those first; scale and rotation are not
    /// counted. With pivot (0.5, 0.5) and size (100, 40), putting the left top corner at (0, 0)
    /// sets the position to (50, -20).
    /// </summary>
    static void PutCorner(this Node node, Vector2 corner, Vector2 position) => node.LocalPosition = position + (node.Pivot - corner) * node.Size;
}
