using SkiaSharp;

namespace Lanxiao.Engine.Drawing;

/// <summary>Whole pixels of the device, from its upper left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRect Intersect(PixelRect other)
    {
        (int x, int y) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        return new PixelRect(x, y, Math.Min(Right, other.Right) - x, Math.Min(Bottom, other.Bottom) - y);
    }

    /// <summary>Each edge goes to its nearest pixel, so rectangles that touch still do.</summary>
    internal static PixelRect Nearest(Rect rect) => Between(Round(rect.Min), Round(rect.Max));

    /// <summary>Every pixel that a smoothed drawing of the rectangle may touch.</summary>
    internal static PixelRect Around(Rect rect) => Nearest(rect.Grown(new Vector2(1.5f)));

    // Halves always go the same way, also after the rounding errors of a transform.
    internal static Vector2 Round(Vector2 point) => new(MathF.Floor(point.X + 0.51f), MathF.Floor(point.Y + 0.51f));

    internal SKRectI ToSkia() => new(X, Y, Right, Bottom);

    static PixelRect Between(Vector2 min, Vector2 max) => new((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
}
