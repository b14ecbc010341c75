using Lanxiao.Engine.Drawing;

namespace Lanxiao.Engine.Scenes;

// Everything is in design units with y up. The world's origin is the lower left corner of the screen;
// a node's local origin is its pivot. Derived values are worked out on reading, so they are never stale.
public sealed partial class Node
{
    static readonly Vector2 Middle = new(0.5f);

    /// <summary>Where the lower left corner is tied, as a share of the parent's size.</summary>
    [Stored]
    public Vector2 AnchorMin { get; set => Move(ref field, value); } = Middle;

    /// <summary>Where the upper right corner is tied, as a share of the parent's size.</summary>
    [Stored]
    public Vector2 AnchorMax { get; set => Move(ref field, value); } = Middle;

    /// <summary>The point about which the node is placed, scaled and turned, as a share of its own size.</summary>
    [Stored]
    public Vector2 Pivot { get; set => Move(ref field, value); } = Middle;

    /// <summary>The pivot's distance from the anchors.</summary>
    [Stored]
    public Vector2 AnchoredPosition { get; set => Move(ref field, value); }

    /// <summary>The size beyond the span between the anchors.</summary>
    [Stored]
    public Vector2 SizeDelta { get; set => Move(ref field, value); }

    [Stored]
    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    [Stored]
    public float Rotation { get; set => Move(ref field, value); }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    /// <summary>The lower left corner's distance from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot's distance from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot's place in the world.</summary>
    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector2.One);
        set => Scale = Parent?.WorldScale is { X: not 0, Y: not 0 } inherited ? value / inherited : value;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>From this node's space to its parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Matrix3x2 matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? Vector2.Zero : (AnchorMax - AnchorMin) * Parent.Size;

    Vector2 AnchorPoint => Parent is null ? Vector2.Zero : (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot) * Parent.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Ties the node to all four edges of its parent.</summary>
    public Node Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        return this;
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    void Move<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Invalidate();
        }
    }
}
