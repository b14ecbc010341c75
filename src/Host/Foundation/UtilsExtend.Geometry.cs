namespace Lanxiao.Host.Foundation;

public static partial class UtilsExtend
{
    /// <summary>The rotation, in degrees, that points a node's x axis from one point to the other.</summary>
    public static float AngleByVector(Vector2 startPoint, Vector2 endPoint) =>
        MathF.Atan2(endPoint.Y - startPoint.Y, endPoint.X - startPoint.X) * 57.29578f;

    /// <summary>The unit vector at an angle, which is in degrees despite its name.</summary>
    public static Vector2 DirectionToDegrees(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians * MathF.PI / 180);
        return new Vector2(cos, sin);
    }

    /// <summary>Points along a randomly bent curve, leaving out <paramref name="start"/> and ending on <paramref name="end"/>.</summary>
    /// <remarks>The control point is the sum of the ends, not their middle, with its y scaled by one factor in [0.1, 0.5].</remarks>
    public static Vector3[] DrawCurve(Vector3 start, Vector3 end, int count)
    {
        Vector3 control = (start + end) * new Vector3(1, RandomRange(0.1f, 0.5f), 1);
        return [.. Enumerable.Range(1, Math.Max(count, 0)).Select(i => CalculateCubicBezierPoint((float)i / count, start, control, end))];
    }

    /// <summary>A point of a Bézier curve, which is quadratic despite the name.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1 - t;
        return u * u * p0 + (u + u) * t * p1 + t * t * p2;
    }

    /// <summary>A point of a jump that rises <paramref name="height"/> above the straight line at its middle.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        Parabola(new Vector3(start, 0), new Vector3(end, 0), height, t).AsVector2();

    /// <inheritdoc cref="Parabola(Vector2, Vector2, float, float)"/>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Vector3.Lerp(start, end, Math.Clamp(t, 0, 1)) + Vector3.UnitY * (4 * (height * t - height * t * t));

    public static List<(int X, int Y)> EightRound((int X, int Y) p, int gap) =>
        [.. EightSteps.Select(step => (p.X + step.X * gap, p.Y + step.Y * gap))];

    public static List<Vector2> EightRound(Vector2 p, int gap) => [.. EightSteps.Select(step => p + new Vector2(step.X, step.Y) * gap)];

    /// <summary>Whether two nodes are near enough that they could overlap.</summary>
    public static bool CheckInRange(this Node self, Node other) =>
        Vector2.Distance(self.Position, other.Position) <= ((self.SizeDelta + other.SizeDelta) / 2).Length();

    public static bool CheckIsInCarmera(this Node obj) => obj.Position / Stage.DesignSize is { X: > 0 and < 1, Y: > 0 and < 1 };

    public static Vector2 ObjPositonToUILocalPosition(this Node obj, Node parentOfChild) => parentOfChild.ToLocal(obj.Position);

    /// <summary>The node's place on the screen, which is its place in the world: the two are one space.</summary>
    public static Vector2 ObjPositonToUILocalPosition(this Node obj) => obj.Position;

    public static Vector2 GetCellCenterWorld(TileMap map, int x, int y) => map.CellCenter(x, y);

    static (int X, int Y)[] EightSteps => [(0, -1), (0, 1), (1, -1), (1, 0), (1, 1), (-1, 1), (-1, -1), (-1, 0)];
}
