namespace Lanxiao.Engine.Drawing;

/// <summary>What a node inherits for drawing.</summary>
/// <param name="Matrix">From the node's space to pixels.</param>
readonly record struct DrawContext(Matrix3x2 Matrix, PixelRect Clip, float Alpha, Shade Shade)
{
    public bool IsUpright => Matrix.M12 == 0 && Matrix.M21 == 0;

    /// <summary>Pixels to a unit along the node's own axes, rounded so that turning the node does not change it.</summary>
    public Vector2 Scale =>
        Vector2.Round(new Vector2(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length()) * 4096) / 4096;

    public DrawContext ClippedTo(Rect rect) => this with { Clip = Clip.Intersect(PixelRect.Nearest(rect.Transformed(Matrix))) };

    public bool IsNear(Rect rect, float pixels) =>
        rect.Transformed(Matrix).Grown(new Vector2(pixels)).Overlaps(new Rect(new(Clip.X, Clip.Y), new(Clip.Width, Clip.Height)));
}
