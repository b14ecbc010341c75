namespace Lanxiao.Engine.Drawing;

/// <summary>A rectangle by its lower left corner and its size; y points up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public Vector2 TopLeft => new(Min.X, Max.Y);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Grown(Vector2 margin) => new(Min - margin, Size + margin * 2);

    /// <summary>A point as a share of the size, from the lower left corner.</summary>
    public Vector2 ShareOf(Vector2 point) => (point - Min) / Size;

    /// <summary>The upright bounds of this rectangle after a transform.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        Vector2 half = Size / 2;
        Vector2 reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        return new Rect(Vector2.Transform(Center, matrix) - reach, reach * 2);
    }
}
